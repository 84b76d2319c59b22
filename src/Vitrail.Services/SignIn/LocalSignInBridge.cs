/*
 * Answers a sign-in by calling the ISignInReceiver on a node found by name. Initialize must come
 * first, since SignIn throws without a name; after that, results and failures alike arrive through
 * the receiver.
 */
namespace Vitrail.Services.SignIn;

/// <summary>Signs in to a sample account that the player picks in the game's own window.</summary>
public sealed class LocalSignInBridge() : LocalService("SignIn"), ISignInBridge
{
    private string? _receiverName;

    /// <summary>
    /// Searched for at each answer, so the node may appear after SignIn was called. If no node
    /// matches, the answer is dropped.
    /// </summary>
    private ISignInReceiver? Receiver =>
        Scene.Root.FindAll<Node>().FirstOrDefault(node => node.Name == _receiverName)?.Get<ISignInReceiver>();

    public void Initialize(string receiverName) => _receiverName = receiverName;

    public void SignIn(string serverClientId, bool filterByAuthorizedAccounts)
    {
        if (_receiverName is null)
            throw new ServiceException("The bridge has not been initialised.");

        Record("signIn", new() { ["clientId"] = serverClientId, ["authorizedOnly"] = filterByAuthorizedAccounts });
        Choose().Forget();
    }

    /// <summary>
    /// Escaping keeps an ampersand or equals sign in a value from splitting the pairs: "Miriam
    /// Glass" becomes displayName=Miriam%20Glass.
    /// </summary>
    private static string PayloadOf(SampleAccount account)
    {
        (string Key, string Value)[] pairs =
            [("displayName", account.Name), ("email", account.Email), ("idToken", SampleAccount.NewToken()), ("accountId", account.Id)];
        return string.Join('&', pairs.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
    }

    private async Task Choose()
    {
        var mode = await AnswerDue();
        // The chooser is shown only in the Working mode.
        if (mode != ServiceMode.Working)
            Receiver?.OnGoogleLoginFail(mode == ServiceMode.Fail ? Failure().Message : "There is no account.");
        else if (await AccountChooser.Ask() is { } account)
            Receiver?.OnGoogleLoginSuccess(PayloadOf(account));
        else
            Receiver?.OnGoogleLoginFail("Cancelled");
    }
}
