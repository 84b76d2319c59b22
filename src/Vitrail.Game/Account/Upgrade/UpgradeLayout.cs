/*
 * Builds the upgrade notice, whose own close runs the page's Back and so counts as a cancel, while
 * its button leads to the store.
 */
namespace Vitrail.Game.Account.Upgrade;

public static class UpgradeLayout
{
    [Layout(PageType.UpgradeDialog)]
    public static Node Build()
    {
        var page = new UpgradeDialogView();
        return new NoticeDialog(Icons.Update, "upgrade/title", "upgrade/message", page.Back)
        {
            page,
            new Spacer(6),
            new PrimaryButton("upgrade/confirm", UpgradeDialogView.OnClickUpgrade),
        };
    }
}
