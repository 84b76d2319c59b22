namespace Vitrail.Services.SignIn;

/// <summary>No record type, so that printing one never shows the token.</summary>
public sealed class AccessToken
{
    public required string UserId { get; init; }

    public required string TokenString { get; init; }

    public required DateTime ExpirationTime { get; init; }

    public required IReadOnlyList<string> Permissions { get; init; }
}
