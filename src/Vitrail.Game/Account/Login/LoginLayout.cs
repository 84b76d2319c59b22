/*
 * Builds the sign-in and sign-out dialogs and the small account graphics. Each dialog creates its
 * page component first, because the buttons call the page's methods, and then adds it to the
 * NoticeDialog beside them. The sign-in and sign-out themselves are left to LoginCallButton and
 * LogoutCallButton, attached to the buttons.
 */
using static Vitrail.Game.Account.Login.UserMgr;

namespace Vitrail.Game.Account.Login;

public static class LoginLayout
{
    [Layout(PageType.LoginGuide)]
    public static Node Login()
    {
        var page = new LoginPopupView
        {
            GiftIcon = new Row(spacing: 16, Insets.Symmetric(horizontal: 24, vertical: 16), justify: Align.Centre)
            {
                new Box(Theme.Cream, Theme.CellRadius).Fill().Floating(),
                new Icon(Icons.Gift, 44, Theme.Ochre, Theme.Glow),
                Text.Of("login/popupLogin/gift", Theme.Chip.Strong().In(Theme.Ochre)),
            },
        };
        // Closing goes through Back, not Dismiss, so that it is reported as a click.
        return new NoticeDialog(Icons.User, "login/popupLogin/title", "login/popupLogin/message", page.Back, Theme.Primary)
        {
            page,
            page.GiftIcon,
            new Spacer(6),
            SignIn(ButtonLook.Primary, "google", LoginProvider.Google),
            SignIn(ButtonLook.Quiet, "facebook", LoginProvider.Facebook),
        };

        // A click does two things: the button's own action reports it, and the attached component
        // starts the sign-in. The action name also picks the text, as "google" gives
        // "login/popupLogin/google".
        Node SignIn(ButtonLook look, string action, LoginProvider provider) =>
            new PillButton(look, $"login/popupLogin/{action}", () => page.ReportClick(action), IconOf(provider))
                .With(new LoginCallButton("dialog", provider));
    }

    [Layout(PageType.LogoutConfirm)]
    public static Node Logout()
    {
        var page = new LogoutConfirmView();
        return new NoticeDialog(Icons.Leave, "login/popupLogout/title", "login/popupLogout/message", page.Dismiss, Theme.Primary)
        {
            page,
            new Spacer(6),
            new PrimaryButton("login/popupLogout/confirm", null).With(new LogoutCallButton("setting")),
            new QuietButton("login/popupLogout/stay", page.Dismiss),
        };
    }

    /// <summary>
    /// Null, for nobody signed in, falls to the plain user icon, as does a provider without one of
    /// its own.
    /// </summary>
    public static IconShape IconOf(LoginProvider? provider) => provider switch
    {
        LoginProvider.Google => Icons.Globe,
        LoginProvider.Facebook => Icons.People,
        _ => Icons.User,
    };

    /// <summary>
    /// Built from the gift's constant, so the badge reads "+2" and follows any change to it.
    /// </summary>
    public static Node GiftBadge() => new Tag($"+{LoginGuideMgr.GiftHints}", Theme.Ochre, Icons.Bulb);
}
