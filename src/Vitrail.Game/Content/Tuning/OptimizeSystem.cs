/*
 * Picks a tier in UpdateSettings, then passes its request limit and texture targets through Apply
 * to the network system and the shared configuration. The lowest tier also sets the game settings,
 * and lets remote values replace its built-in ones.
 */
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Content.Tuning;

/// <summary>Sorts the device into one of three tiers by its memory, and sets texture sizes and request limits to match.</summary>
public sealed class OptimizeSystem : Singleton<OptimizeSystem>
{
    private const int HighTierMegabytes = 4000;
    private const float FullScaleScreenWidth = 1080;

    public void UpdateSettings()
    {
        // Checked first, so a device flagged as low on memory gets the lowest tier whatever its
        // megabyte count.
        if (ModelLowPhone.Instance.IsLowMemoryPhone)
        {
            LowPhone();
        }
        else if (Device.Facts.TotalMemoryMegabytes < HighTierMegabytes)
        {
            Apply(parallelRequests: 3, thumb: Target(scale: 0.8f, megabytes: 0.4f), color: Target(scale: 0.8f, megabytes: 6.4f));
        }
        else
        {
            Apply(parallelRequests: 5, thumb: Target(scale: 1, megabytes: 0.5f), color: Target(scale: 1, megabytes: 8));
        }
    }

    private static void LowPhone()
    {
        // With this flag set, ThumbnailTextureQueue no longer moves its limit, so the value below
        // stays as the fixed threshold for trimming.
        GameSettings.IsLowPhone = true;
        GameSettings.ThumbTextureCacheMax = (int)Remote("Low_ThumbTextureCacheMax", 15);
        GameSettings.GamingOutlineTextureScale = (float)Remote("Low_GamingOutlineTextureScale", 0.5);

        // A 720 pixel wide screen gives about 0.67, and one of 1080 or more gives 1. It serves
        // only as the fallback for the two remote scales.
        var screenScale = Math.Min(1, Screen.Width / FullScaleScreenWidth);
        Apply(
            parallelRequests: 2,
            thumb: Target((float)Remote("Low_ThumbRTConfig_SizeScale", screenScale), megabytes: 0.4f),
            color: Target((float)Remote("Low_ColorRTConfig_SizeScale", screenScale), megabytes: 6.4f));
    }

    private static void Apply(int parallelRequests, RTConfig thumb, RTConfig color)
    {
        var network = NetworkSystem.Instance;
        network.MaxParallelLocal = network.MaxParallelNet = parallelRequests;

        var config = ConfigModel.Instance;
        // A ThumbnailItem takes this configuration when it is constructed, so items that exist
        // already keep the earlier one.
        config.ThumbRTConfig = thumb;
        config.ColorRTConfig = color;
        config.ResultRTConfig = Target(scale: 0.5f, megabytes: 4);
    }

    private static RTConfig Target(float scale, float megabytes) => new(scale, TextureFormat.RGB565, Invert: false, megabytes);

    private static double Remote(string key, double fallback) => UtilEngine.GetConfigValueByRemoteHome(key, fallback);
}
