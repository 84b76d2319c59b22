using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Services.Identity;

/// <summary>Makes tokens that are the same for one address within a run, and that nobody can trace back to it.</summary>
public sealed class LocalIdentityTokens() : LocalService("IdentityTokens"), IIdentityTokens
{
    private const int SaltBytes = 32;

    public Task<string?> GetToken(string email, string subscriptionId, string publicKey)
    {
        Record("token", new() { ["subscriptionId"] = subscriptionId });
        return Answer<string?>(() => subscriptionId == "" || publicKey == "" ? throw NoSubscription() : TokenOf(email), empty: null);
    }

    private byte[] Salt => field ??= RandomNumberGenerator.GetBytes(SaltBytes);

    private static ServiceException NoSubscription() => new("A subscription id and a public key are needed.");

    private string TokenOf(string email) =>
        Convert.ToBase64String(HMACSHA256.HashData(Salt, Encoding.UTF8.GetBytes(email.Trim().ToLowerInvariant())));
}
