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

    /// <summary>So long without a press, a move or a wheel turn, the player is no longer aiming at the picture.</summary>
    private const double PlayerPauseSeconds = 1;
    private const float BannerGlideSeconds = 0.35f;

    private readonly CancellationTokenSource _bannerInitCancellation = new();
    private bool _isShowBanner;
    private float _bannerRoom;

    /// <summary>The banner's height in the palette's units, which scale with the window as the banner does.</summary>
    private float _bannerHeight;
    private int _bannerChanges;
    private Tween? _bannerGlide;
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

        // A page on its way out keeps its layout to the end of its slide.
        if (!IsLeaving)
            SetBannerOffset(0);
    }

    private void SetBannerOffset(float pixels)
    {
        _bannerHeight = pixels / view.BottomBar.WorldMatrix.M11;
        FitAboveBanner(pixels).Forget();
    }

    /// <summary>
    /// The canvas is measured in other units than the palette and the banner, and a resize changes how they compare, so the room
    /// that the canvas leaves for the banner is worked out anew.
    /// </summary>
    private void OnResized()
    {
        if (IsLeaving)
            return;
        if (_bannerHeight > 0)
            SetBannerOffset(_bannerHeight * view.BottomBar.WorldMatrix.M11);
        Refit();
    }

    /// <summary>
    /// The palette sits on the banner, or on the bottom of the page once the banner has gone, and the canvas ends where the banner
    /// begins, so that the picture is centred above the palette. While the player is at work the picture stays where it is on the
    /// screen, so that a pane that the player aims at is still there; it glides to the middle once the player pauses, unless the
    /// player has panned or zoomed since.
    /// </summary>
    private async Task FitAboveBanner(float pixels)
    {
        // A press under way must end on the place where it began; of banners that come and go meanwhile, the last one counts.
        var change = ++_bannerChanges;
        await Wait.Until(() => InputRouter.Current.PointerCount == 0, Lifetime);
        if (change != _bannerChanges)
            return;
        view.BottomBar.Height = GamingView.BarHeight + pixels / view.BottomBar.WorldMatrix.M11;
        if (view.Canvas.Parent is not { } area || pixels / area.WorldMatrix.M11 is var room && room == _bannerRoom)
            return;
        _bannerRoom = room;
        var (moves, isAtWork) = (Scroll.PlayerMoves, !IsPlayerResting);
        await Wait.Until(() => IsPlayerResting || Scroll.isReseting, Lifetime);
        if (room != _bannerRoom || IsLeaving)
            return;
        if (Scroll.isReseting || Scroll.PlayerMoves != moves)
            KeepPictureStill(room);
        else if (isAtWork)
            GlideAboveBanner(room);
        else
            GiveRoomToBanner(room);
    }

    private static bool IsPlayerResting =>
        InputRouter.Current.PointerCount == 0 && GameTime.Now - InputRouter.Current.LastPointerTime >= PlayerPauseSeconds;

    private void GiveRoomToBanner(float room)
    {
        _bannerGlide?.Kill();
        SetCanvasBottom(room);
    }

    private void GlideAboveBanner(float room)
    {
        _bannerGlide?.Kill();
        _bannerGlide = view.Canvas.Animate(() => view.Canvas.OffsetMin.Y, SetCanvasBottom, room, BannerGlideSeconds, Ease.OutCubic);
    }

    private void SetCanvasBottom(float y)
    {
        view.Canvas.OffsetMin = new Vector2(0, y);
        Scroll.ForceUpdate();
        Refit();
    }

    /// <summary>
    /// For a view that the player has moved since the banner came or went, and that the reset button brings back to the middle; or for
    /// one on its way to a place of the canvas, which it reaches in the middle of the room that is left.
    /// </summary>
    private void KeepPictureStill(float room)
    {
        var before = view.Canvas.Content.WorldPosition;
        GiveRoomToBanner(room);
        view.Canvas.ShiftContent(before - view.Canvas.Content.WorldPosition);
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
