/*
 * Builds the dialog for a started picture and connects its buttons to the ContinueController
 * placed inside it, so that closing the dialog goes through OnClickClose and lets go of the level.
 */
namespace Vitrail.Game.Painting.Result;

public static class ContinueLayout
{
    [Layout(PageType.Continue)]
    public static Node Build()
    {
        var page = new ContinueController();
        return new Dialog(onClose: page.OnClickClose)
        {
            page,
            new Row(justify: Align.Centre) { page.Preview },
            Text.Of("continue/title", Theme.Heading, TextAlign.Centre),
            new PrimaryButton("continue/resume", page.OnClickContinue, Icons.Brush),
            new QuietButton("continue/restart", page.OnClickRestart, Icons.Restart),
            new PillButton(ButtonLook.Danger, "continue/delete", page.OnClickDelete, Icons.Bin),
        };
    }
}
