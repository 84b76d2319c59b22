/*
 * Steps a set of tweens once per frame. A tween adds itself on construction, is advanced while it
 * plays outside a sequence, and is removed after the pass once it has ended or been nested.
 */
namespace Vitrail.Engine.Tweens;

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(float delta)
    {
        // Tweens that are started by the end of another one first move in the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (!IsDriven(tween))
                continue;
            try
            {
                tween.Advance(delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // Killing releases the waiters and keeps the tween from throwing again next frame,
                // while the others still advance.
                tween.Kill();
            }
        }
        _tweens.RemoveAll(static tween => !IsDriven(tween));
    }

    public void KillAll(SceneObject owner)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Owner == owner && IsDriven(_tweens[i]))
                _tweens[i].Kill();
        }
    }

    private static bool IsDriven(Tween tween) => tween is { IsPlaying: true, IsNested: false };
}
