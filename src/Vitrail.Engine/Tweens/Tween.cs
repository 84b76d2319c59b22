using System.Runtime.CompilerServices;

namespace Vitrail.Engine.Tweens;

/// <summary>
/// An animation that starts by itself and can be awaited. It takes its start values when it begins to move, after any delay.
/// Awaiting it ends when it completes, is killed, or dies with its owner.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly SceneObject? _owner;
    private TaskCompletionSource? _ended;
    private Action? _onComplete;
    private Action? _onUpdate;
    private float _delay;
    private int _loops = 1;
    private bool _yoyo;
    private float _elapsed;
    private int _cycle;
    private bool _begun;

    private protected Tween(SceneObject? owner)
    {
        _owner = owner;
        (owner?.Timeline ?? MainLoop.Current.Game).Tweens.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Whether it ran to its end, rather than being killed.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>For combining with other tasks.</summary>
    public Task Task => IsPlaying ? (_ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    internal SceneObject? Owner => _owner;

    /// <summary>Set once a sequence drives this tween in place of the runner.</summary>
    internal bool IsNested { get; set; }

    /// <summary>The length of everything, the delay and the loops included.</summary>
    internal float TotalLength => _loops == Forever ? float.PositiveInfinity : _delay + Length * _loops;

    /// <summary>The length of one cycle.</summary>
    private protected abstract float Length { get; }

    /// <summary>Animates any number. The tween dies with its owner, if it has one.</summary>
    public static Tween Value(SceneObject? owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.OutQuad) =>
        new ValueTween<float>(owner, () => from, apply, to, float.Lerp, seconds, ease);

    /// <summary>Starts an empty sequence, to be filled in the same frame.</summary>
    public static Sequence Sequence(SceneObject? owner = null) => new(owner);

    public static Task All(params IEnumerable<Tween?> tweens) => Task.WhenAll(tweens.OfType<Tween>().Select(tween => tween.Task));

    /// <summary>Waits before it begins.</summary>
    public Tween After(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays a number of times in all; with <paramref name="yoyo"/>, every second time backwards.</summary>
    public Tween Loop(int times = Forever, bool yoyo = false)
    {
        (_loops, _yoyo) = (times < 0 ? Forever : Math.Max(times, 1), yoyo);
        return this;
    }

    /// <summary>Runs an action at the end, unless the tween is killed first.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Runs an action after every step.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Stops where it is and releases its waiters.</summary>
    public void Kill()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        _ended?.SetResult();
    }

    /// <summary>Jumps to the end. An endless tween is only stopped.</summary>
    public void Complete()
    {
        if (IsPlaying && _loops != Forever)
            Seek(TotalLength);
        Kill();
    }

    /// <summary>Marks a tween as deliberately not awaited.</summary>
    public void Forget()
    {
    }

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    internal void Advance(float delta)
    {
        if (_owner is { IsAlive: false })
            Kill();
        else
            Seek(_elapsed + delta);
    }

    /// <summary>Shows the state at a time since the start, completing the tween when that is its end.</summary>
    internal void Seek(float time)
    {
        // Absorbs the rounding of summed frame times.
        const float tolerance = 1e-4f;
        _elapsed = time;
        if (time < _delay && !_begun)
            return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var finished = time >= TotalLength - tolerance;
        var played = Math.Max(time - _delay, 0);
        var cycle = finished ? _loops - 1 : Length > 0 ? (int)(played / Length) : 0;
        if (cycle > _cycle)
        {
            ShowCycle(_cycle, Length);
            if (!_yoyo)
                Rewind();
        }
        _cycle = cycle;
        ShowCycle(cycle, finished ? Length : played - cycle * Length);
        _onUpdate?.Invoke();
        if (finished && (IsPlaying || IsNested))
            Finish();
    }

    /// <summary>Gets ready to be played again by a looping sequence, from the same start values.</summary>
    internal void Restart()
    {
        _cycle = 0;
        Rewind();
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void Rewind()
    {
    }

    /// <summary>Shows the state at a time within one cycle.</summary>
    private protected abstract void Show(float time);

    private void ShowCycle(int cycle, float time) => Show(_yoyo && cycle % 2 == 1 ? Length - time : time);

    private void Finish()
    {
        var waiters = IsPlaying ? _ended : null;
        (IsPlaying, IsComplete) = (false, true);
        Guard.Run(_onComplete);
        waiters?.SetResult();
    }
}
