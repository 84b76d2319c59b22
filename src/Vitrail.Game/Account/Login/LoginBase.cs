/*
 * Gives each outcome one path: log first, then raise the event. A provider implements CallLogin
 * and reports through Succeed, Fail or SignOut.
 */
namespace Vitrail.Game.Account.Login;

/// <summary>How every provider logs and announces an outcome.</summary>
public abstract class LoginBase(string name) : ILogin
{
    public event Action<IReadOnlyDictionary<string, string>>? LoginSuccess;

    public event Action<string?>? LoginFail;

    public event Action? Logout;

    public abstract void CallLogin();

    protected void Succeed(string headline, IReadOnlyDictionary<string, string> data)
    {
        Log.Info(headline);
        // The token's value is replaced, so the log shows only that there was one.
        foreach (var (key, value) in data)
            Log.Info($"{key} = {(key == UserData.TokenKey ? "(withheld)" : value)}");
        LoginSuccess?.Invoke(data);
    }

    protected void Fail(string? error)
    {
        // Listeners get the null itself; "unknown" is for the log.
        Log.Error($"{name} Login Fail: {error ?? "unknown"}");
        LoginFail?.Invoke(error);
    }

    protected void SignOut()
    {
        Log.Info($"{name} Logout");
        Logout?.Invoke();
    }
}
