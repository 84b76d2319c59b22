/*
 * Reports the upgrade dialog's showing and its outcome to the manager: confirming opens the store
 * without dismissing the page, while Back dismisses it and counts as a cancel.
 */
namespace Vitrail.Game.Account.Upgrade;

public sealed class UpgradeDialogView : DialogPage
{
    public static void OnClickUpgrade()
    {
        AppUtil.GoToStore();
        UpgradeDialogMgr.Instance.OnUpgradeDialogClose(upgrade: true);
    }

    public override void Back()
    {
        if (!IsOpen)
            return;

        Dismiss();
        UpgradeDialogMgr.Instance.OnUpgradeDialogClose(upgrade: false);
    }

    protected override void OnShown() => UpgradeDialogMgr.Instance.OnUpgradeDialogShow();
}
