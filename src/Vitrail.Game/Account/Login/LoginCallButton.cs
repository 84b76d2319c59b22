/*
 * Passes a click to UserMgr for the chosen provider, with the place it came from.
 */
namespace Vitrail.Game.Account.Login;

/// <summary>Makes the button on its node start a sign-in.</summary>
public sealed class LoginCallButton(string loginFrom, UserMgr.LoginProvider loginType) : Component
{
    protected override void OnCreated() => Node.Require<Button>().Clicked += SignIn;

    private void SignIn()
    {
        // A click is ignored while the page above is not open; without such a page it counts.
        if (Node.FindAbove<OneShotPage>() is { IsOpen: false })
            return;

        if (loginType == UserMgr.LoginProvider.Google)
            UserMgr.Instance.CallLoginGoogle(loginFrom);
        else if (loginType == UserMgr.LoginProvider.Facebook)
            UserMgr.Instance.CallLoginFacebook(loginFrom);
    }
}
