namespace Vitrail.Game.Account.Login;

/// <summary>The signed-in user. The names and order of the members are those of the stored record.</summary>
public sealed record UserData
{
    public const string TokenKey = "idToken";

    /// <summary>Stands for a name or address that the provider did not give.</summary>
    public const string Placeholder = "User";

    public string UserName { get; init; } = Placeholder;

    public string UserEmail { get; init; } = Placeholder;

    public string UserIconUrl { get; init; } = "";

    public string VexaId { get; init; } = "";

    /// <summary>A credential: never logged, and stored only sealed.</summary>
    public string TokenId { get; init; } = "";

    public string AccountId { get; init; } = "";

    public UserMgr.LoginProvider Provider { get; init; }

    public static UserData From(IReadOnlyDictionary<string, string> data, UserMgr.LoginProvider provider) => new()
    {
        UserName = data.GetValueOrDefault("displayName", Placeholder),
        UserEmail = data.GetValueOrDefault("email", Placeholder),
        UserIconUrl = data.GetValueOrDefault("profilePic", ""),
        TokenId = data.GetValueOrDefault(TokenKey, ""),
        AccountId = data.GetValueOrDefault("accountId", ""),
        Provider = provider,
    };

    public override string ToString() => $"{UserName} ({Provider})";
}
