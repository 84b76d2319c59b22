/*
 * Covers the page, fills a progress bar for a set time, then uncovers the page and reports back.
 * StartAnimation sets AnimationPrayPlaying, which lets OnUpdate count the time and call
 * StopAnimation at the end. _animationPrayPlayed is not reset, so a node plays once.
 */
namespace Vitrail.Game.Painting.Result.Devotional;

/// <summary>A moment of quiet after an Amen, over the whole page. It plays only once.</summary>
public sealed class ResultPrayerAnimation : Node
{
    private const float FadeSeconds = 0.5f;

    private readonly ProgressBarComp _progress = new();
    private readonly float _duration;
    private Action? _onAnimationComplete;
    private bool _animationPrayPlayed;
    private float _timer;

    public ResultPrayerAnimation(float duration = 3)
    {
        _duration = duration;
        var words = new Column(spacing: 30, align: Align.Centre)
        {
            new IconDisc(Icons.Pray, 220),
            Text.Of("result/amen", Theme.Logo, TextAlign.Centre).Named("Amen"),
            Text.Of("result/praying", Theme.Verse, TextAlign.Centre),
            new ProgressBar(colour: Theme.Gold, track: ButtonLook.Veil.Fill) { _progress }.Wide(360),
        };
        this.With(new NightGround().Blocking(), words.DockMiddle(y: 40)).Fill().WithAlpha(0).Inactive();
    }

    public bool AnimationPrayPlaying { get; private set; }

    /// <param name="callback">Runs when the page beneath is covered.</param>
    /// <param name="onAnimationComplete">Runs when it is uncovered again.</param>
    public void StartAnimation(Action? callback, Action? onAnimationComplete = null)
    {
        // A refused start runs neither callback, so a caller must not wait for them after a second
        // call.
        if (_animationPrayPlayed || AnimationPrayPlaying)
            return;
        (_onAnimationComplete, AnimationPrayPlaying, Active) = (onAnimationComplete, true, true);
        // The timer runs during this fade too. With a duration of 3, the page is fully covered for
        // about 2.5 seconds and uncovered again about 3.5 seconds after the start.
        this.FadeTo(1, FadeSeconds).OnComplete(callback);
    }

    public void StopAnimation()
    {
        (AnimationPrayPlaying, _animationPrayPlayed) = (false, true);
        this.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            Active = false;
            NativeUtil.MakeVibration();
            // The field is emptied before the call, so a second StopAnimation cannot run the
            // callback twice.
            Interlocked.Exchange(ref _onAnimationComplete, null)?.Invoke();
        });
    }

    protected override void OnUpdate()
    {
        if (!AnimationPrayPlaying)
            return;
        _timer += GameTime.Delta;
        _progress.SetValue(_timer / _duration);
        if (_timer > _duration)
            StopAnimation();
    }
}
