/*
 * Runs the result screen of a prayer picture: text that scrolls over the picture, an Amen button,
 * and saving and sharing by way of a sheet. The picture in memory stays unmarked, and Export
 * stamps a copy instead. For a picture just finished, OnReady starts the replay, and its end
 * scrolls the prayer into view once, unless the player has scrolled there first. The sheet gets
 * this page's own save, share and removal methods as delegates, and the bus events sent after a
 * success close it.
 */
using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Prayer;

namespace Vitrail.Game.Painting.Result.Devotional;

/// <summary>A finished picture with its verse and prayer. The watermark is put only on the copies that leave the game.</summary>
public sealed class ResultPrayerView : ResultPage
{
    private const float PrayerInView = 420;
    private const float CoverFadeStart = 0.8f;
    private const float CoverNoticed = 0.1f;
    private const int WatermarkMargin = 10;

    /// <summary>
    /// Only ever goes from true to false: when the page was opened from a list, when the player has
    /// scrolled far enough to bring up the cover, or when the scroll has been started.
    /// </summary>
    private bool _needAutoScroll = true;

    public ScrollView ScrollPrayer { get; } = new(ScrollAxes.Vertical);

    public ResultPrayerAnimation AnimationPray { get; } = new();

    public required VerseCard Verse { get; init; }

    public required Text Prayer { get; init; }

    public required Button AmenButton { get; init; }

    /// <summary>Comes up behind the top buttons when the text is scrolled towards them.</summary>
    public required Node Cover { get; init; }

    public override void Back()
    {
        if (AnimationPray.AnimationPrayPlaying)
            AnimationPray.StopAnimation();
        OnClickClose();
    }

    public void OnClickAmen() => AnimationPray.StartAnimation(SayAmen);

    public void OnClickSharePublic() => ShowSheet(ResultPrayerShareView.ResultPrayerShareData.Share);

    /// <summary>
    /// Without a watermark there is nothing to offer, so the picture is saved at once. OnClickSave
    /// checks readiness itself, as ShowSheet does.
    /// </summary>
    public void OnClickSavePublic()
    {
        if (HasWatermark)
            ShowSheet(ResultPrayerShareView.ResultPrayerShareData.Save);
        else
            OnClickSave();
    }

    protected override void OnShowing()
    {
        UpdateInfo();
        ScrollPrayer.Scrolled += OnScrollPrayerChanged;
        base.OnShowing();
    }

    protected override void OnShown()
    {
        base.OnShown();
        PrayerPlusMgr.Instance.Analysis.OnResultPrayerShow();
    }

    protected override void OnReady(bool justFinished)
    {
        _needAutoScroll &= justFinished;
        if (justFinished)
            StartPlayback().Forget();
    }

    protected override void OnPlaybackChanged()
    {
        // The setter calls this at the start of a replay too, and that call must not use up the
        // single scroll.
        if (PlaybackIsPlaying || !_needAutoScroll)
            return;
        _needAutoScroll = false;
        Node.Animate(() => ScrollPrayer.ContentPosition, at => ScrollPrayer.ContentPosition = at, new Vector2(0, PrayerInView), 0.5f);
    }

    protected override Pixels Export(RenderTarget result)
    {
        // Stamping the result itself would put the mark on the picture shown here, and it would
        // still be there after a removal. The pixels are read before the copy is disposed.
        using var copy = AppUtil.RTToTexture2D(result);
        if (HasWatermark)
            TextureWatermarkUtility.ApplyWatermark(copy, Watermark.Image, WatermarkCorner.BottomRight, (WatermarkMargin, WatermarkMargin));
        return copy.ReadPixels();
    }

    protected override void OnSaved() => Bus.Send(new ComEventSavePic(Level));

    private void UpdateInfo()
    {
        (Verse.Verse.Value, Verse.Source.Value, Prayer.Value) = (Level.DescInfo1 ?? "", Level.DescInfo2 ?? "", Level.DescInfo3 ?? "");
        Verse.Active = Verse.Verse.Value.Length > 0;
        AmenButton.Active = !Level.Progress.HasPrayed;
    }

    private void OnScrollPrayerChanged()
    {
        Cover.Alpha = ResultPrayerFlowAdapter.CoverAlpha(ScrollPrayer, CoverFadeStart);
        // A cover at 0.1 or fainter lets clicks through; above that it takes them, and the
        // automatic scroll is given up.
        Cover.IsHitTarget = Cover.Alpha > CoverNoticed;
        _needAutoScroll &= !Cover.IsHitTarget;
    }

    private void ShowSheet(int type)
    {
        if (!IsReady)
            return;
        var request = new ResultPrayerShareView.ResultPrayerShareData(type, OnClickShare, OnClickSave, OnRemoveWatermarkSuccess);
        Bus.Send(new ComEventShowUI(PageType.ResultPrayerShare, Parameter: request));
    }

    private void SayAmen()
    {
        // The match is case-sensitive and finds the word anywhere in the categories; null counts
        // as not daily.
        if (Level.LevelAllCategories?.Contains("Daily", StringComparison.Ordinal) == true)
            PrayerPlusMgr.Instance.Model.SetPrayState(Level.LevelOnlineDate, true);
        // Set before the save, so that it is stored, and before UpdateInfo, which hides the Amen
        // button by it.
        Level.Progress.HasPrayed = true;
        GamingSystem.Instance.SaveLevelDataInResult().Forget();
        UpdateInfo();
        PrayerPlusMgr.Instance.Analysis.OnResultPrayerAmen(Level.LevelUuid);
    }
}
