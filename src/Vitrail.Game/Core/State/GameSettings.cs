namespace Vitrail.Game.Core.State;

/// <summary>Settings of the running app. The device-tier tuning lowers some of them on a low-end device.</summary>
public static class GameSettings
{
    /// <summary>The frame under way, as the log lines give it.</summary>
    public static int frameCount { get; set; }

    public static float GamingOutlineTextureScale { get; set; } = 1;

    /// <summary>The soft limit of thumbnail textures kept in memory.</summary>
    public static int ThumbTextureCacheMax { get; set; } = 30;

    public static bool IsLowPhone { get; set; }

    /// <summary>Ads are loaded only while this holds.</summary>
    public static bool IsNeedAD { get; set; } = true;
}
