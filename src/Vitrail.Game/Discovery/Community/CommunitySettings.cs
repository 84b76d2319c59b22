namespace Vitrail.Game.Discovery.Community;

/// <summary>Where the community lives: the "Community" section of the settings.</summary>
public sealed class CommunitySettings
{
    public static CommunitySettings Current => field ??= Device.ReadSettings<CommunitySettings>("Community");

    public string FbPageID { get; init; } = "vitrail";

    /// <summary>The page's web address, which its id completes.</summary>
    public string PageAddress { get; init; } = ContentRoute.Origin + "/community?id=";
}
