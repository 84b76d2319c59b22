namespace Vitrail.Services.SignIn;

/// <summary>Signing in to the social network, once <see cref="ISocialEvents"/> is initialised.</summary>
public interface ISocialLogin
{
    /// <summary>That of the last login that succeeded; none while nobody is logged in.</summary>
    AccessToken? CurrentAccessToken { get; }

    Task<SocialResult?> LogInWithReadPermissions(IReadOnlyList<string> permissions);

    /// <summary>A GET request on behalf of the logged-in user.</summary>
    Task<SocialResult?> Graph(string path);
}
