using System.ComponentModel;

namespace Vitrail.Engine.Rendering;

/// <summary>Plays a silent video into a texture, in a loop. One that cannot be decoded is logged once and never becomes prepared.</summary>
public sealed class VideoPlayer : Scenes.Component
{
    private const float FrameSeconds = 1f / VideoDecoder.FramesPerSecond;

    private CancellationTokenSource? _playback;
    private VideoDecoder? _decoder;
    private int _framesShown;
    private float _due;

    /// <summary>The first frame is in the texture.</summary>
    public event Action? PrepareCompleted;

    public bool IsPrepared => _framesShown > 0;

    public bool IsPlaying { get; private set; }

    /// <summary>How much of the current round has been played, from 0 to 1.</summary>
    public float Progress => _decoder is { Length: > 0 and var length } ? _framesShown * FrameSeconds / length % 1 : 0;

    public void Prepare(string path, Texture target)
    {
        Stop();
        Run(path, target, (_playback = new CancellationTokenSource()).Token).Forget();
    }

    public void Play() => IsPlaying = IsPrepared;

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        _playback?.Cancel();
        _decoder?.Dispose();
        (_playback, _decoder, _framesShown, _due, IsPlaying) = (null, null, 0, 0, false);
    }

    protected override void OnUpdate()
    {
        // After a stall the video goes on from where it was, rather than racing to catch up.
        if (IsPlaying)
            _due = Math.Min(_due + GameTime.Delta, 2 * FrameSeconds);
    }

    protected override void OnDestroyed() => Stop();

    private async Task Run(string path, Texture target, CancellationToken stop)
    {
        try
        {
            var decoder = _decoder = new VideoDecoder(path, target.Width, target.Height);
            var frame = new Pixels(target.Width, target.Height);
            while (await Worker.Run(() => decoder.Read(frame)))
            {
                await Wait.Until(() => !IsPrepared || _due >= FrameSeconds, stop);
                stop.ThrowIfCancellationRequested();
                target.Upload(frame);
                if (_framesShown++ == 0)
                    PrepareCompleted?.Invoke();
                else
                    _due -= FrameSeconds;
            }

            throw new IOException("It cannot be decoded.");
        }
        catch (Exception error) when (error is IOException or Win32Exception || stop.IsCancellationRequested)
        {
            if (stop.IsCancellationRequested)
                return;
            Log.Warning($"The video {path} is not played: {error.Message}");
            Stop();
        }
    }
}
