using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Guiding;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Playing;

// The hint button, the idle offer of two hints, and the guide's hand, which all lead to the next area.
public sealed partial class GamingController
{
    /// <summary>A view that is nearer than this to a hint's place, in pixels, and at its zoom, is showing it already.</summary>
    private const float SameViewTolerance = 20;
    private const float SameZoomTolerance = 0.01f;
    private const int RestoreMilliseconds = 1000;

    private int _lastFocusIndex = -1;
    private bool _isAskingForAd;

    public void OnClickItemTips()
    {
        var player = PlayerModel.Instance;
        if (IsLeaving)
            return;
        if (!player.IsEnoughItemTips)
        {
            EarnHints(1, "hint_zoomIn", "1hint").Forget();
            return;
        }

        var (before, zoom) = (view.Canvas.Content.WorldPosition, Scroll.Zoom);
        if (FocusToNextArea() is not { } focus)
        {
            SendToastSelectFirst();
            return;
        }
        _lastFocusIndex = focus.indexArea;
        var isShown = UtilEngine.IsNearlyEqual(new Vector3(before, 0), new Vector3(focus.FocusPos, 0), SameViewTolerance)
            && Math.Abs(zoom / focus.FocusZoom - 1) <= SameZoomTolerance;
        if (!isShown)
            UseHint(player);
        view.Guide.ShowItemTips();
        if (isShown)
            view.Guide.UseDuplicateItem();
        MarkOnArrival(Model.LevelAreas[focus.indexArea]).Forget();
    }

    /// <summary>
    /// Once the canvas has come to the hinted area, makes it glow, since others of its colour may lie around it, and keeps it
    /// glowing while a tip tells the player to look for it.
    /// </summary>
    private async Task MarkOnArrival(LevelAreaData area)
    {
        var areas = view.Canvas.Areas;
        if (areas.MarkedArea != area.Source.Index)
            areas.StopMark();
        await Wait.Until(() => !Scroll.isReseting, Lifetime);
        await areas.MarkArea(area, () => view.Guide.IsNamingHintedPane);
    }

    private void UseHint(PlayerModel player)
    {
        var app = AppModel.Instance;
        player.UseItemTipsConfirm();
        app.CurrentUseTipsCount++;
        Model.SingleUseTipsCount++;
        if (app.CurrentDay == 1)
            EventTracker.UseItemsFirst24Hours(app.CurrentUseTipsCount);
        EventTracker.SuccessUseHint(player.ItemTipsCount, Level.LevelUuid, WholePercent);
    }

    /// <summary>Moves the canvas to the first area of the selected colour that is still empty, if there is one.</summary>
    private DataFocus? FocusToNextArea()
    {
        if (CurrentPlan?.Regions.Values.FirstOrDefault(area => !area.BeingFilled)?.Source is not { } source)
            return null;
        var place = new Vector2(source.NumberX, source.NumberY) / Model.GamingRenderConfig.stencilTextureSize;
        var level = view.Canvas.Numbers.GetNormalizedLevel((int)source.FontSize);
        return new DataFocus(Scroll.Focus(new Vector2(place.X, 1 - place.Y), level), Scroll.ScaleAt(level), source.Index);
    }

    private void CheckDoubleAD()
    {
        if (_gameMgr.ShouldShowDoubleAD(view.DoubleAd.Running, Model.SingleDoubleADShowTime))
            view.DoubleAd.Show(Config.DoubleTipsDuration, () => OnDoubleADTriggered().Forget());
    }

    private Task OnDoubleADTriggered() => EarnHints(2, "hint_popped", "2hint", onEarned: () =>
    {
        view.DoubleAd.Release();
        Model.SinglePlayerIdleTimer = 0;
    });

    private async Task EarnHints(int count, string trigger, string source, Action? onEarned = null)
    {
        if (_isAskingForAd)
            return;
        _isAskingForAd = true;
        await GameProgressSave();
        var isEarned = await Ads.ShowRewarded(trigger);
        _isAskingForAd = false;
        if (!isEarned)
        {
            UtilUI.ShowToast("toast/ADNotReady");
            return;
        }
        onEarned?.Invoke();
        Config.ResetAdTimer();
        var isRestoring = ModelGaming.Instance.IsNeedShowGaming;
        PlayerModel.Instance.AddNewItemTips(count, source, showAfterMilliseconds: isRestoring ? RestoreMilliseconds : 0);
    }

    private void ScrollToAreaAndShowHand()
    {
        if (FocusToNextArea() is { } focus && Model.LevelAreas.GetValueOrDefault(focus.indexArea)?.Source is { } source)
            view.Guide.ShowHand(() => view.Canvas.ToScreen(new Vector2(source.NumberX, source.NumberY)));
        view.Guide.ClearBottomText();
    }

    private void HandleGroupClickGuide()
    {
        var guide = view.Guide;
        if (guide.GuideType == eGuideType.two)
            guide.ClearBottomText();
        if (guide.IsBeforeHand)
            ScrollToAreaAndShowHand();
        else if (guide.GuideType != eGuideType.one || (_prevPlan is not null && _prevPlan != CurrentPlan))
            guide.HideHand();
    }

    private void HandleScrollClear()
    {
        view.Guide.HideHand();
        view.Guide.ClickOutsideGroupFont(HasSelectedGroup);
    }

    /// <param name="FocusPos">Where the canvas's content is heading, on the screen.</param>
    /// <param name="FocusZoom">The zoom that it is heading for.</param>
    private readonly record struct DataFocus(Vector2 FocusPos, float FocusZoom, int indexArea);
}
