namespace Vitrail.Game.Account.Upgrade;

public static class UpgradeLayout
{
    [Layout(PageType.UpgradeDialog)]
    public static Node Build()
    {
        var page = new UpgradeDialogView();
        return new Dialog(onClose: page.Back)
        {
            page,
            new IconDisc(Icons.Update, 128),
            Text.Of("upgrade/title", Theme.Heading, TextAlign.Centre),
            Text.Of("upgrade/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PrimaryButton("upgrade/confirm", UpgradeDialogView.OnClickUpgrade),
        };
    }
}
