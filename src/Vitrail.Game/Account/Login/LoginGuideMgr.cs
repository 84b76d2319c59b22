/*
 * Decides when the sign-in dialog is shown, gives the gift once, and reports what happens in the
 * dialog. What must be remembered between runs is kept in FastPref as numbers, where 1 means done.
 * The launch invitation and the one from the settings both go through TryShowLoginGuide, and
 * differ in whether an earlier showing holds them back.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Hints;

namespace Vitrail.Game.Account.Login;

/// <summary>Invites the player to sign in, and gives the gift for doing so.</summary>
public sealed class LoginGuideMgr : BaseModule<LoginGuideMgr>
{
    public const int GiftHints = 2;

    private const string ShownKey = "LOGIN_GUIDE_SHOWN";
    private const string GiftKey = "LOGIN_GIFT_RECEIVED";
    private const string EntryKey = "LOGIN_ENTRY_CLICKED";

    public override string AbKey => "";

    public bool HasShownLoginGuide => FastPref.GetInt(ShownKey) == 1;

    public bool HasReceivedLoginGift => FastPref.GetInt(GiftKey) == 1;

    public bool HasClickedLoginEntry => FastPref.GetInt(EntryKey) == 1;

    public void OnLaunch()
    {
        if (IsFunctionActive)
            TryShowLoginGuide(force: false);
    }

    public void ShowLoginGuide() => TryShowLoginGuide(force: true);

    public void ShowLogoutGuide() => UtilUI.Show(PageType.LogoutConfirm);

    public void MarkLoginEntryClicked() => FastPref.SetInt(EntryKey, 1);

    public void GiveLoginGift()
    {
        // The stored flag keeps a second sign-in from adding the hints again.
        if (HasReceivedLoginGift)
            return;

        PlayerModel.Instance.AddNewItemTips(GiftHints, "login");
        FastPref.SetInt(GiftKey, 1);
    }

    public void OnLoginDialogDisplay(string source) =>
        EventTrackSystem.Instance.SendTrackEvent("login_dialog_display", new() { ["source"] = source });

    public void OnLoginDialogClick(string source, string action) =>
        EventTrackSystem.Instance.SendTrackEvent("login_dialog_click", new() { ["source"] = source, ["action"] = action });

    protected override bool _IsFunctionActive() => UILayerController.Instance?.IsExistUI(PageType.LoginGuide) == true;

    private void TryShowLoginGuide(bool force)
    {
        if (HasShownLoginGuide && !force)
            return;

        // The parameter comes back as the source in the dialog's events: "setting" when forced,
        // "dialog" otherwise.
        Bus.Send(new ComEventShowUI(PageType.LoginGuide, Parameter: force ? "setting" : "dialog"));
        // Set after a forced showing too, so a player who opened the dialog from the settings is
        // not invited at a later launch.
        FastPref.SetInt(ShownKey, 1);
    }
}
