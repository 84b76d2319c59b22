namespace Vitrail.Services.SignIn;

/// <summary>A sign-in that runs outside the game and answers with messages to a named node of the scene.</summary>
public interface ISignInBridge
{
    /// <param name="receiverName">The node that carries an <see cref="ISignInReceiver"/>.</param>
    void Initialize(string receiverName);

    void SignIn(string serverClientId, bool filterByAuthorizedAccounts);
}
