/*
 * Shows the ad banner while the prayer page stays open, and tries an interstitial once the page
 * has closed. InitBannerAsync asks for the banner a moment after the page is shown; praying, the
 * share page and hiding take it down. Every return goes through ShowBannerAD, where CanShowBanner
 * decides from the shared flags. The offset passed to SetBannerOffset becomes extra height of the
 * bottom bar.
 */
using Vitrail.Game.Ads;

namespace Vitrail.Game.Prayer.Devotional;

// The banner below the buttons, and the interstitial on leaving.
public sealed partial class PrayerDevotionalView
{
    private const int BannerDelayMilliseconds = 1000;
    private const int FramesBeforeInterstitial = 5;

    private bool _isShareViewOpen;
    private int _barChanges;

    public bool IsShowBanner { get; private set; }

    private static AdSystemBridge Ads => AdSystemBridge.Instance;

    private bool CanShowBanner => IsStaying && !IsShowBanner && !_isShareViewOpen && !_isPraying;

    private static float GetBaseHeight() => AppModel.Instance.CurrentDisplayMode == DisplayMode.Portrait ? 194 : 200;

    private static async Task ShowInterstitialWhenLeave()
    {
        if (!ConfigModel.Instance.NeedShowAdLeave() || !Ads.IsHasInterAD())
            return;

        await Wait.Frames(FramesBeforeInterstitial);
        // The ad timer restarts only when the ad system answers true, so a failed attempt leaves
        // it as it was.
        if (await Ads.ShowInterstitial("leave_prayer"))
            ConfigModel.Instance.ResetAdTimer();
    }

    private async Task InitBannerAsync()
    {
        await Wait.Milliseconds(BannerDelayMilliseconds, Lifetime);
        ShowBannerAD();
    }

    private void ShowBannerAD()
    {
        if (!CanShowBanner)
            return;

        IsShowBanner = true;
        Ads.ShowBanner(SetBannerOffset);
    }

    private void HideBannerAD()
    {
        IsShowBanner = false;
        Ads.HideBanner();
    }

    private void HideBannerADAndReset()
    {
        HideBannerAD();
        SetBannerOffset(0);
    }

    private void SetBannerOffset(float pixels) => RaiseAboveBanner(pixels).Forget();

    /// <summary>The buttons make room for the banner once no finger is down, so that a press ends where it began.</summary>
    private async Task RaiseAboveBanner(float pixels)
    {
        // Each call takes a number, and only the newest may set the height. If calls 1 and 2 both
        // arrive while a finger is down, both wait, and after the release call 1 finds _barChanges
        // at 2 and does nothing.
        var change = ++_barChanges;
        await Wait.Until(() => InputRouter.Current.PointerCount == 0, Lifetime);
        if (change == _barChanges)
            RectBottomBar.High(GetBaseHeight() + UtilEngine.ScreenHeightToCanvasHeight(pixels) / DesignFrame.ZoomUnder(Node));
    }

    private void OnCheckBanner(NotifyKey key, PageType page)
    {
        if (page != PageType.PrayerDevotionalShare)
            return;

        // The flag must change before ShowBannerAD runs, since CanShowBanner reads it.
        _isShareViewOpen = key == NotifyKey.PageShown;
        if (_isShareViewOpen)
            HideBannerAD();
        else
            ShowBannerAD();
    }
}
