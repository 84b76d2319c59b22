/*
 * Signs in through the social network's SDK. CallLogin starts LogIn once the SDK is ready, LogIn
 * asks for read permissions, and ReadProfile gathers the token and the profile into the dictionary
 * that listeners receive. The steps run as tasks nobody awaits, so outcomes reach the caller only
 * through the events of LoginBase.
 */
using System.Globalization;

namespace Vitrail.Game.Account.Login;

public sealed class LoginFacebook : LoginBase
{
    private static readonly string[] DefaultPermissions = ["public_profile", "email"];
    /// <summary>
    /// The members copied from the Graph reply; the id is not among them, as the token already
    /// carries it.
    /// </summary>
    private static readonly string[] ProfileMembers = ["email", "name"];

    /// <summary>
    /// Static, so that a later provider finds the SDK ready and does not activate the app again.
    /// </summary>
    private static bool _initialized;

    public LoginFacebook()
        : base("Facebook") => EnsureInitialized().Forget();

    public override void CallLogin()
    {
        // If the SDK is ready already, this finishes before the next line and sets the flag. If
        // Init must be waited for, this attempt fails, and a later one can succeed.
        EnsureInitialized().Forget();
        if (_initialized)
            LogIn().Forget();
        else
            Fail("Facebook SDK 未初始化");
    }

    private static async Task EnsureInitialized()
    {
        if (_initialized)
            return;

        if (!Outside.Social.IsInitialized)
            await Outside.Social.Init(onGameShown: _ => { });
        // Read back from the SDK, so an Init that did not take leaves the flag false and the next
        // call tries again.
        _initialized = Outside.Social.IsInitialized;
        if (_initialized)
            Outside.Social.ActivateApp();
    }

    private async Task LogIn()
    {
        var result = await Outside.SocialLogin.LogInWithReadPermissions(DefaultPermissions);
        if (result is null)
            Fail("Result null");
        // The network keeps its token over a sign-out, so only the result can tell whether this attempt succeeded.
        else if (result is { Cancelled: false, Error: null or "" } && Outside.SocialLogin.CurrentAccessToken is { } token)
            await ReadProfile(token);
        else
            Fail(string.IsNullOrEmpty(result.Error) ? result.RawResult : result.Error);
    }

    private async Task ReadProfile(AccessToken token)
    {
        var data = new Dictionary<string, string>
        {
            ["displayName"] = token.UserId,
            [UserData.TokenKey] = token.TokenString,
            ["expiration"] = token.ExpirationTime.ToString(CultureInfo.CurrentCulture),
            ["granted"] = string.Join(',', token.Permissions),
        };
        if (await Outside.SocialLogin.Graph("/me?fields=id,name,email") is not { } reply)
        {
            Fail("GraphResult null");
            return;
        }

        // The token alone is enough to be signed in.
        if (!string.IsNullOrEmpty(reply.Error))
        {
            Fail($"GraphError:{reply.Error}");
        }
        else if (reply.ResultDictionary is { } profile)
        {
            // Members missing from the reply are left out of the data rather than stored empty.
            foreach (var member in ProfileMembers.Where(profile.ContainsKey))
                data[member] = PlainJson.TextOf(profile[member]);
        }
        Succeed($"Facebook Login Success: {data.GetValueOrDefault("userId")}", data);
    }
}
