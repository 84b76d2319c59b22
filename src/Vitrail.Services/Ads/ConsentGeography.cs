namespace Vitrail.Services.Ads;

/// <summary>Whether the player lives where personalised ads need their consent.</summary>
public enum ConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}
