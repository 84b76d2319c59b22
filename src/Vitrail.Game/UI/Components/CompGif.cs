namespace Vitrail.Game.UI.Components;

/// <summary>Plays frames on an image forwards and then backwards, without end.</summary>
public sealed class CompGif(Image image, Art[] frames, float fps = 30) : Component
{
    private float _time;

    protected override void OnUpdate()
    {
        if (frames.Length == 0)
            return;
        _time += GameTime.Delta;
        var step = (int)(_time * fps) % (2 * frames.Length);
        image.Art = frames[step < frames.Length ? step : 2 * frames.Length - 1 - step];
    }
}
