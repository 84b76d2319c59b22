namespace Vitrail.Game.Ads;

/// <summary>The developers' switches for full-screen ads. Outside developer mode they always read as on.</summary>
public static class AdDebugOverride
{
    private const string RewardedKey = "debug_ad_rv_enabled";
    private const string InterstitialKey = "debug_ad_int_enabled";

    public static bool IsActive => AppModel.DebugMode;

    public static bool RvEnabled { get => Read(RewardedKey); set => FastPref.SetInt(RewardedKey, value ? 1 : 0); }

    public static bool IntEnabled { get => Read(InterstitialKey); set => FastPref.SetInt(InterstitialKey, value ? 1 : 0); }

    private static bool Read(string key) => !IsActive || FastPref.GetInt(key, 1) == 1;
}
