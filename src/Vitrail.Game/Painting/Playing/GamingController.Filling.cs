/*
 * Turns touches on the canvas into fills and keeps the selected colour. A tap goes through
 * TryFillArea, which samples an area of CurrentPlan, paints it, books it with RecordFill and ends
 * in GamingProgressCheck, where ads, the chest and completion are looked at. A long press picks
 * the colour under the finger through the palette, whose selections arrive in
 * OnGameViewPlanItemFocused. Fills from earlier visits are replayed from the operation record
 * without being booked again.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Canvas.Gestures;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Painting.Result.Animations;
using Vitrail.Game.Painting.Swatches;

namespace Vitrail.Game.Painting.Playing;

// Taps and long presses on the canvas, the selected colour, and what follows a fill.
public sealed partial class GamingController
{
    private const int NextColourMilliseconds = 400;

    private LevelGroupData? _prevPlan;

    public LevelGroupData? CurrentPlan { get; private set; }

    public bool HasSelectedGroup => CurrentPlan is not null;

    /// <summary>For developers: fills what is left of the selected colour.</summary>
    public void FillGroup()
    {
        if (_operationRecord.GameComplete || CurrentPlan is null)
            return;
        FillAll(CurrentPlan);
        view.Palette.RemoveSelectedItem();
        view.Palette.TrySelectNewGroup(Config.SettingAutoSwitchColor);
        GamingProgressCheck();
    }

    /// <summary>For developers: fills everything.</summary>
    public void DebugFinishLevel()
    {
        // Goes straight to the completion check, so neither the half-way ad nor the chest comes up
        // on the way.
        Array.ForEach(Model.LevelGroups, FillAll);
        GamingCompleteCheck().Forget();
    }

    private void OnGameViewRendererClick(GamingScrollCallbackClick click) => TryFillArea(click.normalizedTouchPosition).Forget();

    private void OnGameViewRendererLongTouch(GamingScrollCallbackLongTouch touch)
    {
        TryChangeGroup(touch.normalizedTouchPosition);
        view.Guide.CheckLongText();
        view.Guide.HideHand();
    }

    /// <summary>
    /// The index counts from 1, so 1 selects LevelGroups[0]. _prevPlan is kept for
    /// HandleGroupClickGuide, which tells a change of colour from a repeated click.
    /// </summary>
    private void OnGameViewPlanItemFocused(int index, eGroupClickType type)
    {
        (_prevPlan, CurrentPlan) = (CurrentPlan, Model.LevelGroups[index - 1]);
        // The old colour is dimmed before the new one is lit, so selecting the same colour again
        // leaves it lit. Areas already being filled keep their highlight.
        foreach (var area in _prevPlan?.Regions.Values.AsEnumerable() ?? [])
            Areas.HighlightArea(area, area.BeingFilled);
        foreach (var area in CurrentPlan.Regions.Values)
            Areas.HighlightArea(area, true);
        if (type == eGroupClickType.click)
            HandleGroupClickGuide();
    }

    private LevelAreaData? Sample(Vector2 position, LevelGroupData? onlyIn) =>
        new ColorSampler(Areas, Model.LevelAreas, onlyIn).SampleAtPositionWithZoomScale(position, Scroll.Zoom);

    private async Task TryFillArea(Vector2 position)
    {
        if (IsLeaving)
            return;
        // Stops both when no colour is selected and when the selected one has no area left.
        if (CurrentPlan is not { IsFinished: false } group)
        {
            SendToastSelectFirst();
            return;
        }
        if (Sample(position, onlyIn: group) is not { } area)
            return;

        if (area.Source.Index == _lastFocusIndex)
            EventTracker.SuccessClickHintArea(PlayerModel.Instance.ItemTipsCount, Level.LevelUuid, WholePercent);
        // The stencil's y runs the other way from the touch's: on a 1000 by 1000 stencil, a touch
        // at (0.25, 0.2) becomes (250, 800). The renderer's position beside it is not flipped.
        var inStencil = new Vector2(position.X, 1 - position.Y) * Model.GamingRenderConfig.stencilTextureSize;
        Areas.FillArea(area, withAnimation: true, position * Model.RendererSize, inStencil);
        // Must come before the checks below, which read the counts that it raises.
        RecordFill(area);
        if (_operationRecord.GameComplete)
            view.FinishWords.Show(isPrayer: Level.LevelTag == LevelTagType.Prayer).Forget();
        if (group.IsFinished)
        {
            view.Palette.RemoveSelectedItem();
            await Wait.Milliseconds(NextColourMilliseconds, Lifetime);
            Vibrate();

            // A colour that the player has picked meanwhile is not taken away again.
            view.Palette.TrySelectNewGroup(Config.SettingAutoSwitchColor && CurrentPlan == group);
        }
        GamingProgressCheck();
    }

    private void TryChangeGroup(Vector2 position)
    {
        if (Sample(position, onlyIn: null)?.MyGroup is not { } group)
            return;
        // A long press on the colour already selected has nothing to change, so it fills like a
        // tap.
        if (group == CurrentPlan)
        {
            TryFillArea(position).Forget();
            return;
        }
        view.Palette.SetGroupFocus(group.Index);
        view.Guide.ClearBottomText();
        Vibrate();
    }

    /// <summary>
    /// Books one new fill. The area must still be empty, since FillCount rises without a check. The
    /// operation is added before the progress bar reads Percent.
    /// </summary>
    private void RecordFill(LevelAreaData area)
    {
        area.BeingFilled = true;
        area.MyGroup?.FillCount += 1;
        _operationRecord.AddOperation(area.Source.Index);
        view.Progress.SetValue(_operationRecord.Percent);
        _gameMgr.OnPaintOneCell(Level.LevelUuid);
    }

    private void FillAll(LevelGroupData group)
    {
        foreach (var area in group.Regions.Values.Where(area => !area.BeingFilled))
            FillAreaImmediately(area);
    }

    public void FillAreaImmediately(LevelAreaData area)
    {
        Areas.FillFromNumber(area);
        RecordFill(area);
    }

    private void GamingProgressCheck()
    {
        // TryFillArea may arrive here after its 400 ms wait, when Hide has already begun and
        // reported a finished picture itself.
        if (IsLeaving)
            return;
        GamingHalfAdCheck();
        GamingTreasureCheck();
        GamingCompleteCheck().Forget();
        LevelAnimateMgr.Instance.CheckLevelProgress(Level);
    }

    /// <summary>
    /// Without a selection the guide speaks. With a finished colour still selected, the toast
    /// appears only if colours do not switch by themselves and the picture is unfinished.
    /// </summary>
    private void SendToastSelectFirst()
    {
        if (CurrentPlan is null)
            view.Guide.CheckTwoGuide();
        else if (!Config.SettingAutoSwitchColor && !_operationRecord.GameComplete)
            UtilUI.ShowToast("toast/selectColor");
    }

    private void ApplyPreviousOperation()
    {
        Model.RealGamePaintTime = Level.Progress.LevelPlayedSeconds;
        ModelGaming.Instance.BeginVisit(_operationRecord, Areas);
        view.Progress.SetValue(_operationRecord.Percent);
        ReplayPreviousOperations();
    }

    /// <summary>
    /// The record already holds these fills, so they are only drawn: going through RecordFill would
    /// add them again and count them as this visit's.
    /// </summary>
    private void ReplayPreviousOperations()
    {
        foreach (var index in _operationRecord.CurrentHistory)
            Areas.FillArea(Model.LevelAreas[index], withAnimation: false);
    }

    private static void Vibrate()
    {
        if (Config.SettingVibrate)
            NativeUtil.MakeVibration();
    }
}
