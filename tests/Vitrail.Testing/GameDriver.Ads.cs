namespace Vitrail.Testing;

// The local ad service, and its full-screen ads.
public sealed partial class GameDriver
{
    /// <summary>Unless this is set, an interstitial is closed as soon as it appears, so that it is in no other test's way.</summary>
    public bool WatchesInterstitials { get; set; }

    public LocalAdMediation Ads => Outside.Get<LocalAdMediation>();

    /// <summary>Until a rewarded ad is loaded and the game is old enough, or the last ad long enough ago, to show it.</summary>
    public async Task RewardedAdReady()
    {
        await Seconds(3.1);
        await Until(AdSystemBridge.Instance.IsHasRewardAD);
    }

    /// <summary>Waits for a full-screen ad, and closes it after so long: by default long enough to earn a reward.</summary>
    public async Task WatchAd(double seconds = 5.2)
    {
        await WaitFor<FullScreenAd>();
        await Seconds(seconds);
        await Tap("ads/close");
        await Frames(10);
    }

    private void CloseUnwantedAd()
    {
        if (!WatchesInterstitials && App.IsPaused && Scene.Overlay.Children is [.., FullScreenAd { Type: AdType.Interstitial } ad])
            ad.Close();
    }
}
