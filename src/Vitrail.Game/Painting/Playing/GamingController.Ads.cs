using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Progression.Treasure;

namespace Vitrail.Game.Painting.Playing;

// The banner under the palette, the ad in the middle of a picture, and the treasure chest.
public sealed partial class GamingController
{
    private const int BannerDelayMilliseconds = 1000;
    private const int ChestFadeMilliseconds = (int)(TreasureChestController.FadeOutSeconds * 1000);

    private readonly CancellationTokenSource _bannerInitCancellation = new();
    private bool _isShowBanner;
    private bool _halfAdShowed;
    private bool _treasureShowed;

    public static void ForceHideAllBanners()
    {
        Ads.HideBanner();
        UtilLog.Info("ForceHideAllBanners called");
    }

    private void StartBannerTimer()
    {
        var (rule, timer) = (ModelTimeCloseBanner.Instance, 0);
        if (!rule.IsNeedOpenTimer() || rule.GetTimerTime() <= 0)
            return;
        DebugLogger.Log("add timer close banner ", "GamingController");
        AddEveryTime((int)rule.GetTimerTime(), _ => OnTimeCloseBanner(), ref timer);
    }

    private async Task InitBannerAsync()
    {
        try
        {
            await Wait.Milliseconds(BannerDelayMilliseconds, _bannerInitCancellation.Token);

            // A quick load can leave the loading page still fading at this point.
            await Wait.Until(() => UILayerController.Instance?.Find(PageType.Loading) is null, _bannerInitCancellation.Token);
            ShowBanner();
        }
        catch (OperationCanceledException)
        {
            UtilLog.Info("Banner initialization cancelled");
        }
    }

    private void ShowBanner()
    {
        if (_isShowBanner || IsLeaving || UILayerController.Instance?.IsHasPopupView == true)
            return;
        _isShowBanner = true;
        Ads.ShowBanner(SetBannerOffset);
    }

    private void HideBanner()
    {
        _isShowBanner = false;
        Ads.HideBanner();
    }

    private void SetBannerOffset(float pixels) => RaiseAboveBanner(pixels).Forget();

    /// <summary>
    /// The palette rises over the banner, and the canvas gives up the room that the palette takes; the picture stays where it is on
    /// the screen, so that a pane that the player aims at is still there. A reset of the view centres it in the room that is left.
    /// </summary>
    private async Task RaiseAboveBanner(float pixels)
    {
        // A press under way must end on the place where it began.
        await Wait.Until(() => InputRouter.Current.PointerCount == 0, Lifetime);
        view.BottomBar.Height = GamingView.BarHeight + pixels / view.BottomBar.WorldMatrix.M11;
        if (view.Canvas.Parent is not { } area)
            return;
        var before = view.Canvas.Content.WorldPosition;
        view.Canvas.OffsetMin = new Vector2(0, pixels / area.WorldMatrix.M11);
        view.Canvas.ShiftContent(before - view.Canvas.Content.WorldPosition);
        Scroll.ForceUpdate();
        UpdateResetButtonState();
    }

    private void OnTimeCloseBanner()
    {
        var rule = ModelTimeCloseBanner.Instance;
        var mustClose = rule.IsNeedCloseBanner();
        if (mustClose && rule.IsReport())
            EventTracker.RecordHandleLowMemory("close_timer_banner", "banner_ad", "gaming");
        if (!rule.IsRunAction())
            return;
        if (mustClose)
            HideBanner();
        else
            ShowBanner();
    }

    private void InitHalfAd() => _halfAdShowed = !Config.NeedShowHalfAd(_operationRecord.Percent);

    private void GamingHalfAdCheck()
    {
        if (_halfAdShowed || !GameMgr.ShouldShowHalfAd(_operationRecord.Percent))
            return;
        UtilUI.Show(PageType.LoadingForAd, () =>
        {
            _halfAdShowed = true;
            Ads.ShowADInterWhenHalf().Forget();
        });
    }

    private void InitTreasure()
    {
        var isDue = Config.NeedShowTreasureIcon(_operationRecord.Percent, AppModel.Instance.CurrentPaintAreaCount);
        view.Progress.SetGiftBoxPosition(Config.TreasureTriggerProgress);
        (view.Progress.Treasure.Active, _treasureShowed) = (isDue, !isDue);
    }

    private void GamingTreasureCheck()
    {
        if (_treasureShowed || !GameMgr.ShouldShowTreasure(_operationRecord.Percent))
            return;
        UtilUI.Show(
            PageType.TreasureChest,
            () => _treasureShowed = true,
            () => PlayerModel.Instance.AddNewItemTips(Config.TreasureItemCount, "giftbox", showAfterMilliseconds: ChestFadeMilliseconds));
        view.Progress.Treasure.Active = false;
        view.DoubleAd.Release();
    }
}
