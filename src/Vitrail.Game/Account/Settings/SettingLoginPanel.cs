/*
 * Shows the account state within the settings and starts signing in or out. Refresh derives the
 * whole look from UserMgr and LoginGuideMgr; it runs at creation, after clicks and on every login
 * state event. The clicks open a guide and leave the change of user to others, so the row follows
 * when the event arrives.
 */
using Vitrail.Game.Account.Login;

namespace Vitrail.Game.Account.Settings;

/// <summary>The account row of the settings: who is signed in, or the way to sign in.</summary>
public sealed class SettingLoginPanel : Button
{
    private readonly IconDisc _iconUser = new(Icons.User, 88, Theme.Tint, Theme.Primary);
    /// <summary>
    /// May hold a name given by the provider, so it is shown as plain text, on at most two lines.
    /// </summary>
    private readonly Text _text = new Text("", Theme.Button) { IsRich = false, MaxLines = 2, MinScale = 0.8f }.Grow();
    private readonly Node _iconGift = LoginLayout.GiftBadge();
    private readonly Icon _chevron = new(Icons.Next, 40, Theme.Secondary);
    private readonly RedDot _redDot = new();
    private readonly Node _btnLogout;

    public SettingLoginPanel()
    {
        Clicked += OnClickSignIn;
        _btnLogout = new QuietButton("login/setting/logoutButton", OnClickSignOut).Sized(190, Theme.ChipHeight + 8);
        _iconUser.Add(_redDot);
        var content = new Row(spacing: 22, Insets.Symmetric(horizontal: 24)) { _iconUser, _text, _iconGift, _chevron, _btnLogout };
        this.With(content.Fill()).High(136);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Reading UserData here may load the stored record and send the event itself. The
        // subscription comes after it, so that does not refresh the row a second time.
        Refresh();
        Bus.On<ComEventUserLoginStateChanged>(_ => Refresh()).Until(this);
    }

    private void Refresh()
    {
        var (user, guide) = (UserMgr.Instance.UserData, LoginGuideMgr.Instance);
        _iconUser.Icon.Shape = LoginLayout.IconOf(user?.Provider);
        _text.Value = user?.UserName ?? Texts.Get(guide.HasReceivedLoginGift ? "login/popupLogin/title" : "login/setting/loginButton");
        (_btnLogout.Active, _chevron.Active) = (user is not null, user is null);
        // Gift and red dot both need a signed-out player, but the gift goes once it was received
        // and the dot once the entry was clicked.
        _iconGift.Active = user is null && !guide.HasReceivedLoginGift;
        _redDot.Active = user is null && !guide.HasClickedLoginEntry;
    }

    private void OnClickSignIn()
    {
        // The whole row is a button and stays clickable while signed in, when only the logout
        // button has a task.
        if (UserMgr.Instance.IsLoggedIn)
            return;

        LoginGuideMgr.Instance.ShowLoginGuide();
        LoginGuideMgr.Instance.MarkLoginEntryClicked();
        Refresh();
    }

    private void OnClickSignOut()
    {
        LoginGuideMgr.Instance.ShowLogoutGuide();
        Refresh();
    }
}
