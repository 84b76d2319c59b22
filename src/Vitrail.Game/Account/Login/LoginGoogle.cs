/*
 * Signs in through the native bridge. CallLogin only starts the attempt; the answer comes back as
 * a message to the Receiver, which passes it to the provider in _latest, and that one raises its
 * events.
 */
namespace Vitrail.Game.Account.Login;

public sealed class LoginGoogle : LoginBase
{
    private const string ReceiverName = "LoginGoogleReceiver";

    /// <summary>
    /// Each constructor replaces it, so an older provider hears no more answers.
    /// </summary>
    private static LoginGoogle? _latest;

    private readonly string _serverClientId;

    public LoginGoogle(string? serverClientId)
        : base("Google")
    {
        (_serverClientId, _latest) = (serverClientId ?? "", this);
        // One receiver serves all providers, and must outlive scene changes because an answer may
        // come after one.
        if (!Scene.Root.FindAll<Receiver>().Any())
            Scene.Add(new Node(ReceiverName) { SurvivesSceneLoad = true }).Add(new Receiver());
        try
        {
            Outside.SignIn.Initialize(ReceiverName);
        }
        catch (Exception error)
        {
            Log.Warning($"InitializeNative failed: {error.Message}");
        }
    }

    public static Dictionary<string, string> ParseKvPayload(string? payload)
    {
        Dictionary<string, string> data = [];
        foreach (var piece in (payload ?? "").Split('&'))
        {
            // Splitting in two keeps later equals signs in the value: "a=b=c%26d&x&=y" gives only
            // a, as "b=c&d", since x has no value and the last piece no key. A repeated key keeps
            // its last value.
            if (piece.Split('=', 2) is [{ Length: > 0 } key, var value])
                data[key] = Uri.UnescapeDataString(value);
        }
        return data;
    }

    public override void CallLogin()
    {
        try
        {
            Outside.SignIn.SignIn(_serverClientId, filterByAuthorizedAccounts: false);
        }
        catch (Exception error)
        {
            Fail($"Android signIn exception: {error.Message}");
        }
    }

    /// <summary>Hands the bridge's messages to the newest provider.</summary>
    public sealed class Receiver : Component, ISignInReceiver
    {
        public void OnGoogleLoginSuccess(string? payload) => _latest?.Succeed("Google Login Success!!", ParseKvPayload(payload));

        public void OnGoogleLoginFail(string? error) => _latest?.Fail(error);

        public void OnGoogleLogout(string? ignored) => _latest?.SignOut();
    }
}
