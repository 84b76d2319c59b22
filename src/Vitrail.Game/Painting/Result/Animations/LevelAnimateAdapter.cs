/*
 * Plays a picture's video on a texture once the file has been fetched and prepared. SetData asks
 * LevelAnimateMgr for the file, which answers through OnVideoReady; that starts the preparation,
 * and its completion starts playback if Play was called in the meantime. _willPlay carries that
 * wish across the wait, and Pause withdraws it.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Painting.Result.Animations;

/// <summary>A picture's video, with a button that pauses it. It shows nothing until the video plays.</summary>
public sealed class LevelAnimateAdapter : Node
{
    private const int RendererSize = 768;
    private const float WatchedSeconds = 1.5f;

    private readonly VideoPlayer _videoPlayer = new();
    private readonly PlayButton _button = new PlayButton(Icons.Pause, ButtonLook.Card).Named("PlayPause");
    private bool _willPlay;
    private bool _isSendEvent;

    public LevelAnimateAdapter()
    {
        _button.Clicked += SwitchPlayPause;
        _videoPlayer.PrepareCompleted += () =>
        {
            if (_willPlay)
                Play();
        };
        this.With(_videoPlayer, TargetImage.With(_button.At(Anchor.BottomLeft, Theme.Gutter, Theme.Gutter)).Fill().Inactive());
    }

    public TextureImage TargetImage { get; } = new();

    public string? PathFile { get; private set; }

    /// <summary>
    /// Turns true when the file arrives, which can be before the player has prepared it.
    /// </summary>
    public bool IsReady => PathFile is not null;

    public void SetData(string? url, string uuid)
    {
        if (LevelAnimateMgr.Instance.IsFunctionActive && !string.IsNullOrEmpty(url))
            LevelAnimateMgr.Instance.RequestVideo(new LevelAnimateMgr.Request(url, uuid, OnVideoReady));
    }

    public void OnVideoReady(string localPath)
    {
        // A download can outlast this node. A texture made after OnDestroyed has run would not be
        // disposed by it.
        if (!IsAlive)
            return;
        TargetImage.Texture?.Dispose();
        _videoPlayer.Prepare(PathFile = localPath, TargetImage.Texture = new Texture(RendererSize, RendererSize));
    }

    /// <summary>Plays now, or as soon as the video is there.</summary>
    public void Play()
    {
        _willPlay = true;
        if (!_videoPlayer.IsPrepared)
            return;
        _videoPlayer.Play();
        _button.IsPlaying = true;
        SetImageVisible(true);
        ReportWatched().Forget();
    }

    public void Pause()
    {
        _videoPlayer.Pause();
        _willPlay = _button.IsPlaying = false;
    }

    public void SwitchPlayPause()
    {
        if (_videoPlayer.IsPlaying)
            Pause();
        else
            Play();
    }

    public void SetImageVisible(bool visible) => TargetImage.Active = visible;

    protected override void OnDestroyed() => TargetImage.Texture?.Dispose();

    private async Task ReportWatched()
    {
        await Wait.Seconds(WatchedSeconds, Lifetime);
        // A video that is paused when the 1.5 seconds are up is not reported, but the next Play
        // starts a new wait. Several waits can overlap, and _isSendEvent lets just one of them
        // send the event.
        if (_isSendEvent || !_videoPlayer.IsPlaying)
            return;
        _isSendEvent = true;
        EventTrackSystem.Instance.SendTrackEvent(
            "display_animation", new() { ["time"] = WatchedSeconds, ["prog"] = _videoPlayer.Progress });
    }
}
