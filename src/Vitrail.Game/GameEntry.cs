using Vitrail.Game.Ads;
using Vitrail.Game.Composition.Splash;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game;

/// <summary>Where the game begins.</summary>
public static class GameEntry
{
    /// <summary>Every setting that must lie within a range, for the host to check before it starts anything.</summary>
    public static IReadOnlyList<RangedSetting> RangedSettings { get; } = [.. ReplyLimits.All, AdSdkInitConfig.BidTimeout];

    /// <summary>Shows the splash screen, which starts everything else. Call it once, on the main loop, with the device installed.</summary>
    public static void Start()
    {
        var splash = SplashLayout.Build();
        Scene.Load(splash);

        // Its drawings are turned into pixels on workers while its first frame is laid out.
        foreach (var image in splash.FindAll<Image>(includeInactive: true))
            image.Prefetch(splash.ScaleFactor);
    }
}
