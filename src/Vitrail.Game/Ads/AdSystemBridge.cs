namespace Vitrail.Game.Ads;

/// <summary>The game's one door to advertising. A trigger names the moment or the reward for which an ad is asked.</summary>
public sealed class AdSystemBridge : Singleton<AdSystemBridge>
{
    private bool _isInitialized;

    public static bool UseNewSystem => true;

    private static ADMgrPro Manager => ADMgrPro.Instance;

    public void Init()
    {
        if (_isInitialized)
        {
            Log.Warning("[AdSystemBridge] Already initialized");
            return;
        }
        Log.Info($"[AdSystemBridge] Init - UseNewSystem: {UseNewSystem}");
        Manager.Initialize();
        _isInitialized = true;
    }

    public void OnUpdate()
    {
        if (_isInitialized)
            Manager.OnUpdate();
    }

    public bool IsHasRewardAD() => AdDebugOverride.RvEnabled && Manager.HasRewarded();

    public bool IsHasInterAD() => AdDebugOverride.IntEnabled && Manager.HasInterstitial();

    /// <param name="onShown">Gets the banner's height in screen pixels, each time that one is shown.</param>
    public void ShowBanner(Action<float> onShown) => Manager.ShowBanner(onShown);

    public void HideBanner() => Manager.HideBanner();

    /// <summary>True when an ad was shown and has been closed.</summary>
    public async Task<bool> ShowInterstitial(string trigger) => AdDebugOverride.IntEnabled && await Manager.ShowInterstitial(trigger);

    public Task ShowADInterWhenEnter() => Manager.ShowInterstitialWhenEnter();

    public Task ShowADInterWhenLeave() => Manager.ShowInterstitialWhenLeave();

    public Task ShowADInterWhenHalf() => Manager.ShowInterstitialWhenHalf();

    public Task ShowADInterWhenResultLeave() => Manager.ShowInterstitialWhenResultLeave();

    /// <summary>True when the reward is earned. The caller grants it.</summary>
    public async Task<bool> ShowRewarded(string trigger) => AdDebugOverride.RvEnabled && await Manager.ShowRewarded(trigger);

    /// <summary>A button that offers a rewarded ad has become visible.</summary>
    public void OnRewardADEntryShow(string reason) => Manager.OnRewardAdEntryShow(reason);

    public void ShowDebugger() => Manager.ShowDebugger();
}
