/*
 * Runs the sign-in dialog: it remembers where it was opened from and names that place in each
 * report.
 */
namespace Vitrail.Game.Account.Login;

public sealed class LoginPopupView : AccountDialog
{
    private string _openFrom = "";

    public required Node GiftIcon { get; init; }

    /// <summary>
    /// Without a parameter the source is an empty string.
    /// </summary>
    public override Task Show(ComEventShowUI data) => Appear(() => _openFrom = data.Parameter?.ToString() ?? "");

    public override void Back()
    {
        ReportClick("close");
        Dismiss();
    }

    public void ReportClick(string action) => LoginGuideMgr.Instance.OnLoginDialogClick(_openFrom, action);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Shown only while the gift can still be had.
        GiftIcon.Active = !LoginGuideMgr.Instance.HasReceivedLoginGift;
        Bus.On<ComEventUserLoginStateChanged>(_ => Back()).Until(this);
    }

    protected override void OnShown() => LoginGuideMgr.Instance.OnLoginDialogDisplay(_openFrom);
}
