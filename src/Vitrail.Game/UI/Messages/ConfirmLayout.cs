namespace Vitrail.Game.UI.Messages;

public static class ConfirmLayout
{
    [Layout(PageType.RestartConfirm)]
    public static Node Restart() => Build(Icons.Restart, "confirm/restart", ButtonLook.Primary);

    [Layout(PageType.DeleteConfirm)]
    public static Node Delete() => Build(Icons.Bin, "confirm/delete", ButtonLook.Primary with { Fill = Theme.Rose });

    private static Node Build(IconShape icon, string texts, ButtonLook look)
    {
        var page = new ConfirmController();
        return new Dialog(onClose: page.Dismiss)
        {
            page,
            new IconDisc(icon, 128, Theme.Tint, look.Fill),
            Text.Of($"{texts}/title", Theme.Heading, TextAlign.Centre),
            Text.Of($"{texts}/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PillButton(look, $"{texts}/confirm", page.OnClickConfirm),
            new QuietButton("confirm/keep", page.Dismiss),
        };
    }
}
