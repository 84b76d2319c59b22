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
        return new Dialog(onClose: page.Back)
        {
            page,
            new IconDisc(Icons.User, 128, Theme.Tint, Theme.Primary),
            Text.Of("login/popupLogin/title", Theme.Heading, TextAlign.Centre),
            Text.Of("login/popupLogin/message", Theme.Message, TextAlign.Centre),
            page.GiftIcon,
            new Spacer(6),
            SignIn(ButtonLook.Primary, "google", LoginProvider.Google),
            SignIn(ButtonLook.Quiet, "facebook", LoginProvider.Facebook),
        };

        Node SignIn(ButtonLook look, string action, LoginProvider provider) =>
            new PillButton(look, $"login/popupLogin/{action}", () => page.ReportClick(action), IconOf(provider))
                .With(new LoginCallButton("dialog", provider));
    }

    [Layout(PageType.LogoutConfirm)]
    public static Node Logout()
    {
        var page = new LogoutConfirmView();
        return new Dialog(onClose: page.Dismiss)
        {
            page,
            new IconDisc(Icons.Leave, 128, Theme.Tint, Theme.Primary),
            Text.Of("login/popupLogout/title", Theme.Heading, TextAlign.Centre),
            Text.Of("login/popupLogout/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PrimaryButton("login/popupLogout/confirm", null).With(new LogoutCallButton("setting")),
            new QuietButton("login/popupLogout/stay", page.Dismiss),
        };
    }

    public static IconShape IconOf(LoginProvider? provider) => provider switch
    {
        LoginProvider.Google => Icons.Globe,
        LoginProvider.Facebook => Icons.People,
        _ => Icons.User,
    };

    public static Node GiftBadge() => new Tag($"+{LoginGuideMgr.GiftHints}", Theme.Ochre, Icons.Bulb);
}
