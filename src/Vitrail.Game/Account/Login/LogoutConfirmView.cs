/*
 * Closes the sign-out dialog once the login state changes.
 */
namespace Vitrail.Game.Account.Login;

public sealed class LogoutConfirmView : AccountDialog
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Bus.On<ComEventUserLoginStateChanged>(_ => Dismiss()).Until(this);
    }
}
