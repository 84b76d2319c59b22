/*
 * Shows the signed-in user's details in six fields, with one button for the login dialog and one
 * for a simulated login. ShowState fills the fields at start and again on each login state event,
 * so the buttons need not refresh the page themselves.
 */
using Vitrail.Game.Account.Login;
using Vitrail.Game.Analytics.Identifiers;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>Who is signed in, kept up to date.</summary>
public sealed class DebugLoginAdapter : DebugBlock
{
    private readonly AdByUserDebugButton _loginState = new();
    private readonly AdByUserDebugButton _loginSystem = new();
    private readonly AdByUserDebugButton _userName = new();
    private readonly AdByUserDebugButton _userEmail = new();
    private readonly AdByUserDebugButton _token = new();
    private readonly AdByUserDebugButton _uid2 = new();

    protected override void OnStart()
    {
        this.With(
            Field("State", _loginState),
            Field("Provider", _loginSystem),
            Field("Name", _userName),
            Field("E-mail", _userEmail),
            Field("Account id", _token),
            Field("UID2", _uid2),
            Buttons(columns: 2, new DevButton("Login dialog", OnClickDebugLogin), new DevButton("Simulate login", OnClickSimulateLogin)));
        ShowState();
        // Until ties the subscription to this block, so that the bus does not keep calling a block
        // that is gone.
        Bus.On<ComEventUserLoginStateChanged>(_ => ShowState()).Until(this);
    }

    private static void OnClickDebugLogin() => LoginGuideMgr.Instance.ShowLoginGuide();

    private static void OnClickSimulateLogin() => UserMgr.Instance.DebugSimulateLogin();

    private void ShowState()
    {
        // While nobody is logged in, UserData is not read at all, and the fields below the state
        // get null.
        var user = UserMgr.Instance.IsLoggedIn ? UserMgr.Instance.UserData : null;
        _loginState.SetContent(user is null ? "未登录" : "已登录");
        _loginSystem.SetContent(user?.Provider.ToString());
        _userName.SetContent(user?.UserName);
        _userEmail.SetContent(user?.UserEmail);
        _token.SetContent(user?.AccountId);
        // The token comes from its own manager and not from the user, so without this check a
        // cached one could still show after signing out.
        _uid2.SetContent(user is null ? null : Uid2Mgr.Instance.Uid2TokenCache);
    }
}
