/*
 * Replays the painting on the canvas under the still image. StartPlayback clears the areas, fades
 * the still image out, refills them in the recorded order over several frames and fades the still
 * image back in. PlaybackIsPlaying is both the button's look and the stop signal that the loop
 * reads, while _playbackCount tells an older run that a newer one has taken over.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Painting.Result;

// Filling the areas again, in the order in which the player did.
public abstract partial class ResultPage
{
    private const float ReplayMilliseconds = 6000;
    private const float ReportedFromMilliseconds = 1.5f;
    private const float StillFadeSeconds = 0.5f;

    /// <summary>Counts replays, so that one that is still fading out gives way to the next.</summary>
    private int _playbackCount;

    public PlayButton ReplayButton { get; } = new PlayButton(Icons.Stop, ButtonLook.Veil).Named("Replay");

    public bool PlaybackIsPlaying
    {
        get => ReplayButton.IsPlaying;
        protected set
        {
            ReplayButton.IsPlaying = value;
            // On a closing page the button still changes, but subclasses are not told, so no
            // animation or scroll starts.
            if (!_isClosing)
                OnPlaybackChanged();
        }
    }

    public void OnClickReplay()
    {
        if (!IsReady)
            return;
        if (PlaybackIsPlaying)
            PlaybackIsPlaying = false;
        else
            StartPlayback().Forget();
    }

    protected abstract void OnPlaybackChanged();

    protected async Task StartPlayback()
    {
        // The frame time is measured once, so the number of areas per frame stays steady during
        // the replay.
        var (playback, frameMilliseconds) = (++_playbackCount, (int)(GameTime.Delta * 1000));
        var order = Level.Progress.LevelPlaybackIndex ?? [];
        PlaybackIsPlaying = true;
        Areas.ResetFillArea();
        await FadeStill(0);

        var (count, replayTimer, sum) = (0, 0f, 0f);
        while (count < order.Length && PlaybackIsPlaying && IsCurrent())
        {
            Areas.FillFromNumber(Model.LevelAreas[order[count++]]);
            // Each area is worth an equal part of 6000 ms, and a frame ends once the sum exceeds
            // the frame time. At 16 ms a frame, 1200 areas are worth 5 ms each, so four are filled
            // per frame (20 > 16); 300 are worth 20 ms, so one is.
            sum += ReplayMilliseconds / order.Length;
            if (sum <= frameMilliseconds)
                continue;
            (replayTimer, sum) = (replayTimer + sum, 0);
            await Wait.NextFrame();
        }

        if (!IsCurrent())
            return;
        // With no recorded order the timer is still 0, which also keeps the division by zero out.
        // Stopping after 150 of 600 areas reports 25.
        if (replayTimer > ReportedFromMilliseconds)
            ReportReplay(replayTimer, (int)Math.Round(100.0 * count / order.Length));
        await FadeStill(1);
        if (IsCurrent())
            PlaybackIsPlaying = false;

        bool IsCurrent() => IsAlive && !_isClosing && playback == _playbackCount;
    }

    private static void ReportReplay(float milliseconds, int percent)
    {
        var replays = ++AppModel.Instance.CurrentReplayCount;
        EventTracker.ResultShowReplay(milliseconds, percent);
        if (AppModel.Instance.IsFirst24Hours && replays == 1)
            EventTracker.WatchReplayFirst24Hours();
    }

    private Tween FadeStill(float alpha)
    {
        // An earlier fade would otherwise go on changing the same alpha.
        Picture.Picture.KillTweens();
        return Picture.Picture.FadeTo(alpha, StillFadeSeconds);
    }
}
