namespace Vitrail.Game.Account.Login;

/// <summary>Makes the button on its node sign the player out.</summary>
public sealed class LogoutCallButton(string logoutFrom) : Component
{
    protected override void OnCreated() => Node.Require<Button>().Clicked += SignOut;

    private void SignOut()
    {
        // A dialog that is still appearing could not close itself on the change.
        if (Node.FindAbove<OneShotPage>() is not { IsOpen: false })
            UserMgr.Instance.CallLogout(logoutFrom);
    }
}
