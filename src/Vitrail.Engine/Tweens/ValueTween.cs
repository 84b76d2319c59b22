/*
 * Blends a value from a start read on beginning to a fixed target.
 */
namespace Vitrail.Engine.Tweens;

internal sealed class ValueTween<T>(
    SceneObject? owner, Func<T> read, Action<T> write, T target, Func<T, T, float, T> blend, float seconds, Ease ease) : Tween(owner)
    where T : struct
{
    private T _start;

    private protected override float Length => Math.Max(seconds, 0);

    private protected override void Begin() => _start = read();

    /// <summary>
    /// Testing the end first avoids dividing by a zero length and lands exactly on the target.
    /// </summary>
    private protected override void Show(float time) => write(time >= Length ? target : blend(_start, target, ease.At(time / Length)));
}
