/*
 * Shows and hides the banner for the page that asks for it. ShowBanner records the wish and the
 * callback, then goes on directly or loads an APS banner first. TryShowBanner shows a banner
 * already loaded for the active unit or asks for a load, which HandleBannerLoaded completes.
 * OnUpdate has to be called regularly, because work put off by the load callbacks waits in two
 * flags until then.
 */
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads;

public sealed partial class ADMgrPro
{
    /// <summary>
    /// Stays set after a call, so one request can report a height several times, until HideBanner
    /// clears it.
    /// </summary>
    private Action<float>? _bannerLoadedCallback;
    /// <summary>
    /// The latest wish. It is tested again when a load ends, since the page may have hidden the
    /// banner meanwhile.
    /// </summary>
    private bool _bannerNeedShow;
    private bool _pendingShowBanner;
    private bool _pendingHideBanner;

    /// <summary>A request that comes before the service is ready is dropped.</summary>
    public void ShowBanner(Action<float> onShown)
    {
        Note("ShowBanner called");
        if (AdPolicyManager.Instance.CheckCanShowAd(AdType.Banner, "banner") is { IsAllowed: false } refusal)
        {
            Note($"ShowBanner blocked by policy: {refusal.RejectReason}");
            EventTracker.RecordHandleLowMemory(refusal.RejectReason, "banner_ad", "");
            return;
        }
        if (!_isSdkReady)
        {
            Note("ShowBanner: SDK not ready");
            return;
        }

        // A hide that is still due from before must not undo this request.
        (_bannerLoadedCallback, _bannerNeedShow, _pendingHideBanner) = (onShown, true, false);
        var unitId = Resolver.Activate(AdType.Banner).UnitId;
        Note($"ShowBanner: activeConfig.UnitId={unitId}");
        if (Sdk.IsApsEnabled)
        {
            Note("ShowBanner: Loading APS Banner first");
            // Both callbacks are the same, so the banner goes ahead whichever of them comes.
            Sdk.LoadApsBanner(unitId, ShowNextFrame, ShowNextFrame);
        }
        else
        {
            Note("ShowBanner: No APS, calling TryShowBanner directly");
            TryShowBanner();
        }

        void ShowNextFrame() => _pendingShowBanner = true;
    }

    public void HideBanner()
    {
        if (!_isSdkReady)
            return;

        // The callback would keep its page in memory.
        (_bannerNeedShow, _bannerLoadedCallback) = (false, null);
        Sdk.HideAd(AdType.Banner);
    }

    public void OnUpdate()
    {
        if (_pendingShowBanner)
        {
            Note("OnUpdate: _pendingShowBanner is true, calling TryShowBanner");
            // Lowered before the call, so that a request raised during it is kept for the next
            // update.
            _pendingShowBanner = false;
            TryShowBanner();
        }
        if (_pendingHideBanner)
        {
            Note("OnUpdate: _pendingHideBanner is true, calling HideBanner");
            _pendingHideBanner = false;
            HideBanner();
        }
    }

    private void TryShowBanner()
    {
        Note($"TryShowBanner: _bannerNeedShow={_bannerNeedShow}");
        // A hide may have come between the request and the APS callback, and the flag raised by
        // that callback must not bring the banner back.
        if (!_bannerNeedShow)
            return;
        if (Resolver.GetActiveConfig(AdType.Banner)?.UnitId is not { Length: > 0 } unitId)
        {
            Log.Warning("[ADMgrPro] TryShowBanner: activeConfig is null or UnitId is empty");
            return;
        }

        Note($"TryShowBanner: IsBannerLoaded={Sdk.IsBannerLoaded}, CurrentBannerUnitId={Sdk.CurrentBannerUnitId}, activeUnitId={unitId}");
        // A loaded banner is reused only while its unit is still the active one.
        if (Sdk.IsBannerLoaded && Sdk.CurrentBannerUnitId == unitId)
        {
            Note("TryShowBanner: Banner already loaded, showing directly");
            InternalShowBanner();
        }
        else
        {
            Note("TryShowBanner: Banner not loaded or ID changed, calling LoadAd");
            Sdk.LoadAd(AdType.Banner, unitId);
        }
    }

    private void HandleBannerLoaded()
    {
        Note($"HandleBannerLoaded: _bannerNeedShow={_bannerNeedShow}");
        // A banner that arrives after its page gave it up is hidden at the next update, not from
        // within the load callback.
        if (_bannerNeedShow)
            InternalShowBanner();
        else
            _pendingHideBanner = true;
    }

    private void InternalShowBanner()
    {
        Note($"InternalShowBanner: _bannerNeedShow={_bannerNeedShow}");
        Note("InternalShowBanner: Calling ShowAd for Banner");
        Sdk.ShowAd(AdType.Banner);
        var height = Sdk.GetBannerHeight();
        Note($"InternalShowBanner: Banner height={height}");
        _bannerLoadedCallback?.Invoke(height);
    }
}
