/*
 * Runs the standard result screen on top of ResultPage's load, replay and export. Once the picture
 * has loaded, OnLoaded reveals the piece count and the watermark button, then OnReady stamps the
 * result, hands the animation its data and starts the replay. Replay and animation take turns
 * through OnPlaybackChanged. Export is not overridden, so saved and shared pictures carry the
 * stamp until it is removed.
 */
using System.Globalization;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Canvas;
using Vitrail.Game.Painting.Result.Animations;
using Vitrail.Game.Prayer;

namespace Vitrail.Game.Painting.Result;

/// <summary>Shows a finished picture with its watermark, replays it, and then plays its animation if it has one.</summary>
public sealed class ResultController : ResultPage
{
    /// <summary>Leaves the screen to the faith points that a prayer picture has just earned.</summary>
    private const float PrayerPauseSeconds = 4;

    public LevelAnimateAdapter Animation { get; } = new();

    public required Text AreaCount { get; init; }

    public required Button WatermarkButton { get; init; }

    /// <summary>Holds the two above, out of sight until the picture has loaded.</summary>
    public required Node Info { get; init; }

    public void OnClickShowShare()
    {
        if (IsReady)
            UtilUI.Show(PageType.CommunityShare);
    }

    public void OnClickWatermark()
    {
        if (!IsReady)
            return;
        EventTracker.ResultClickWatermark(Level.LevelUuid, Model.OpenFromPage);
        if (CheckResultTexture() is null)
            return;
        // Ends the replay loop at its next check and, through OnPlaybackChanged, lets the
        // animation play.
        PlaybackIsPlaying = false;
        UtilUI.Show(PageType.Watermark, OnRemoveWatermarkSuccess);
    }

    protected override async Task OnLoaded()
    {
        ShowInfo();
        if (PrayerPlusMgr.Instance.IsFunctionActive && PrayerPlusMgr.Instance.IsJustFinishedPic())
            await Wait.Seconds(PrayerPauseSeconds, Lifetime);
    }

    protected override void OnReady(bool justFinished)
    {
        // The stamp goes into the result texture itself, so it has to wait until ResultPage has
        // drawn that texture.
        if (HasWatermark && Model.TextureResult is { } result)
            Watermark.Stamp(result);
        Animation.SetData(Level.UrlVideo, Level.LevelUuid);
        StartPlayback().Forget();
    }

    protected override void OnPlaybackChanged()
    {
        if (PlaybackIsPlaying)
        {
            Animation.Pause();
            Animation.SetImageVisible(false);
        }
        else
        {
            Animation.Play();
        }
    }

    protected override void OnRemoveWatermarkSuccess()
    {
        // The base draws the result anew where it still can; the stamp is not repeated, since only
        // OnReady puts it on.
        base.OnRemoveWatermarkSuccess();
        WatermarkButton.Active = false;
    }

    private void ShowInfo()
    {
        // Drops the last character of the text before the count is added. The text must not be
        // empty, or the range throws.
        var label = Texts.Get("result/piecesNumber")[..^1];
        AreaCount.Value = string.Create(CultureInfo.InvariantCulture, $"{label} <color=#7D3E3E>{Model.LevelAreas.Count}</color>");
        WatermarkButton.Active = HasWatermark;
        Info.FadeTo(1, 0.2f);
    }
}
