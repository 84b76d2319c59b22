/*
 * Builds the restart and delete confirmations from one shared form. Closing and keeping both
 * dismiss the page, and the confirm button alone leads to OnClickConfirm.
 */
namespace Vitrail.Game.UI.Messages;

public static class ConfirmLayout
{
    [Layout(PageType.RestartConfirm)]
    public static Node Restart() => Build(Icons.Restart, "confirm/restart", ButtonLook.Primary);

    [Layout(PageType.DeleteConfirm)]
    public static Node Delete() => Build(Icons.Bin, "confirm/delete", ButtonLook.Primary with { Fill = Theme.Rose });

    /// <summary>
    /// The texts argument is a key prefix: "confirm/delete" leads to "confirm/delete/title", while
    /// the keep button's key is shared.
    /// </summary>
    private static Node Build(IconShape icon, string texts, ButtonLook look)
    {
        var page = new ConfirmController();
        return new NoticeDialog(icon, $"{texts}/title", $"{texts}/message", page.Dismiss, look.Fill)
        {
            page,
            new Spacer(6),
            new PillButton(look, $"{texts}/confirm", page.OnClickConfirm),
            new QuietButton("confirm/keep", page.Dismiss),
        };
    }
}
