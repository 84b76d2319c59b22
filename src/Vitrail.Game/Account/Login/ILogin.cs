namespace Vitrail.Game.Account.Login;

/// <summary>A way to sign in. Its events are raised on the main loop.</summary>
public interface ILogin
{
    event Action<IReadOnlyDictionary<string, string>>? LoginSuccess;

    event Action<string?>? LoginFail;

    event Action? Logout;

    void CallLogin();
}
