/*
 * Builds the dialog registered for NewFunctionGuide. The controller is created first, because the
 * close action and the button need its methods, and is then placed in the same tree as the
 * content.
 */
namespace Vitrail.Game.UI.Guide;

public static class GuideLayout
{
    [Layout(PageType.NewFunctionGuide)]
    public static Node Build()
    {
        var page = new ShowCompletedGuideController();
        return new Dialog(onClose: page.OnClickClose)
        {
            page,
            new IconDisc(Icons.Eye, 128),
            Text.Of("guide/showCompleted/title", Theme.Heading, TextAlign.Centre),
            Text.Of("guide/showCompleted/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PrimaryButton("guide/showCompleted/next", page.OnClickNext),
        };
    }
}
