namespace Vitrail.Game.Account;

/// <summary>The settings section "Account".</summary>
public sealed class AccountSettings
{
    public static AccountSettings Current => Device.ReadSettings<AccountSettings>("Account");

    public string WebClientId { get; set; } = "";

    /// <summary>Where the terms and the privacy policy are published.</summary>
    public string WebHost { get; set; } = ContentRoute.Origin;
}
