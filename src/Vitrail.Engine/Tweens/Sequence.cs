namespace Vitrail.Engine.Tweens;

/// <summary>Tweens, pauses and calls, one after another or side by side, played as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _length;
    private float _lastStart;

    internal Sequence(SceneObject? owner)
        : base(owner)
    {
    }

    private protected override float Length => _length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = _length, tween);

    /// <summary>Runs an action after everything so far.</summary>
    public Sequence Then(Action action) => Then(Value(null, 0, 0, 0, static _ => { }).OnComplete(action));

    /// <summary>Plays a tween together with the one added last by <see cref="Then(Tween)"/>.</summary>
    public Sequence And(Tween tween) => At(_lastStart, tween);

    public Sequence Pause(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Plays a tween at a time from the sequence's start.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        tween.IsNested = true;
        var index = _steps.FindLastIndex(step => step.Start <= seconds) + 1;
        _steps.Insert(index, new Step(seconds, tween));
        _length = Math.Max(_length, seconds + tween.TotalLength);
        return this;
    }

    private protected override void Rewind()
    {
        foreach (var step in _steps)
        {
            step.Shown = null;
            step.Tween.Restart();
        }
    }

    private protected override void Show(float time)
    {
        foreach (var step in _steps)
        {
            if (!IsPlaying && !IsNested)
                return;
            if (step.Tween.Owner is { IsAlive: false })
            {
                Kill();
                return;
            }
            if (time < step.Start && step.Shown is null)
                continue;
            var local = time >= _length ? step.Tween.TotalLength : Math.Clamp(time - step.Start, 0, step.Tween.TotalLength);
            if (local == step.Shown)
                continue;
            step.Shown = local;
            step.Tween.Seek(local);
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public float? Shown { get; set; }
    }
}
