/*
 * Builds the guide's dialog. Its next button runs the callback given on showing, while closing
 * only dismisses, so the guide can be offered again.
 */
namespace Vitrail.Game.Home.Guide;

public static class GuideLayout
{
    [Layout(PageType.NewFunctionGuide)]
    public static Node Build()
    {
        var page = new ShowCompletedGuideController();
        return new NoticeDialog(Icons.Eye, "guide/showCompleted/title", "guide/showCompleted/message", page.OnClickClose)
        {
            page,
            new Spacer(6),
            new PrimaryButton("guide/showCompleted/next", page.OnClickNext),
        };
    }
}
