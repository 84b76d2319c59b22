namespace Vitrail.Services.Identity;

/// <summary>Turns an e-mail address into a token by which advertisers can recognise a player without learning the address.</summary>
public interface IIdentityTokens
{
    /// <exception cref="ServiceException">The service refused.</exception>
    Task<string?> GetToken(string email, string subscriptionId, string publicKey);
}
