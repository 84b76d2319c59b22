/*
 * Keeps the logged-in sample account and its token, and answers profile requests from that
 * account. Both methods record the request, wait for AnswerDue, and leave through Refusal unless
 * the mode is Working. Graph needs an earlier successful login.
 */
using System.Text.Json;

namespace Vitrail.Services.SignIn;

/// <summary>Logs in to a sample account that the player picks in the game's own window. When empty, it gives no results at all.</summary>
public sealed class LocalSocialLogin() : LocalService("SocialLogin"), ISocialLogin
{
    private const int TokenDays = 60;

    private SampleAccount? _account;

    public AccessToken? CurrentAccessToken { get; private set; }

    public async Task<SocialResult?> LogInWithReadPermissions(IReadOnlyList<string> permissions)
    {
        Record("login", new() { ["permissions"] = string.Join(',', permissions) });
        if (await AnswerDue() is var mode and not ServiceMode.Working)
            return Refusal(mode);
        // Also taken when another chooser is already open, because Ask then gives null.
        if (await AccountChooser.Ask() is not { } account)
            return new SocialResult("""{"cancelled":true}""", Cancelled: true);

        // Account and token change together and only here, so a cancelled or failed login leaves
        // the previous ones in place.
        _account = account;
        CurrentAccessToken = new AccessToken
        {
            UserId = account.Id,
            TokenString = SampleAccount.NewToken(),
            ExpirationTime = Clock.Now.AddDays(TokenDays),
            Permissions = permissions,
        };
        return new SocialResult();
    }

    public async Task<SocialResult?> Graph(string path)
    {
        Record("graph", new() { ["path"] = path });
        if (await AnswerDue() is var mode and not ServiceMode.Working)
            return Refusal(mode);
        // "/me?fields=name" passes, "/me" alone does not. The query is not read: id, name and
        // email are returned whatever it asks for.
        if (_account is null || !path.StartsWith("/me?", StringComparison.Ordinal))
            return new SocialResult(Error: "Only the profile of a logged-in user can be read.");

        Dictionary<string, object?> profile = new() { ["id"] = _account.Id, ["name"] = _account.Name, ["email"] = _account.Email };
        return new SocialResult(JsonSerializer.Serialize(profile), ResultDictionary: profile);
    }

    /// <summary>
    /// Fail becomes a result with an error, and Empty becomes null.
    /// </summary>
    private SocialResult? Refusal(ServiceMode mode) => mode == ServiceMode.Fail ? new SocialResult(Error: Failure().Message) : null;
}
