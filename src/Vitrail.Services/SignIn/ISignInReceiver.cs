namespace Vitrail.Services.SignIn;

/// <summary>The messages of an <see cref="ISignInBridge"/>.</summary>
public interface ISignInReceiver
{
    /// <param name="payload">Pairs of a key, an equals sign and a percent-encoded value, joined by ampersands.</param>
    void OnGoogleLoginSuccess(string? payload);

    void OnGoogleLoginFail(string? error);

    void OnGoogleLogout(string? ignored);
}
