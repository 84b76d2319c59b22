namespace Vitrail.Game.Account.Login;

public sealed class LogoutConfirmView() : DialogPage(hideSeconds: 0.3f, Ease.OutQuart)
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Bus.On<ComEventUserLoginStateChanged>(_ => Dismiss()).Until(this);
    }
}
