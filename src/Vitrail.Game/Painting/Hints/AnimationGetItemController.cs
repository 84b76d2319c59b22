/*
 * Plays the gain of hints as one timed sequence. Show keeps the first callback, OnShowing writes
 * the gained count and hides the counter, and OnShown starts ShowAnimation, which reveals the
 * counter, flies the icon to it, invokes the callback and dismisses the page.
 */
using System.Globalization;

namespace Vitrail.Game.Painting.Hints;

/// <summary>Shows new hints flying into the counter. Its first callback adds them, at the moment they arrive.</summary>
public sealed class AnimationGetItemController : OneShotPage
{
    private const float CounterRise = 10;
    private const float FlightSeconds = 1;

    private Action? _callbackSuccess;

    public required Node RectIcon { get; init; }

    public required Text TextCount { get; init; }

    /// <summary>The hint counter.</summary>
    public required Node RectTips { get; init; }

    public override Task Show(Action?[]? callbacks) => Appear(() => _callbackSuccess = callbacks?.FirstOrDefault());

    /// <summary>
    /// Does nothing, so going back cannot cut the sequence short before the callback.
    /// </summary>
    public override void Back()
    {
    }

    protected override void OnShowing() =>
        (TextCount.Value, RectTips.Alpha) = (string.Create(CultureInfo.InvariantCulture, $"+{AppModel.Instance.ItemCountGetting}"), 0);

    protected override void OnShown() => ShowAnimation().Forget();

    protected override Task AnimateIn() => Node.WithAlpha(0).FadeTo(1, 0.4f).Task;

    protected override Task AnimateOut() => Node.FadeTo(0, 0.3f).Task;

    private async Task ShowAnimation()
    {
        // Lowered first, so the tween's target is the original height. It is awaited because the
        // flight below aims at the counter's settled place.
        RectTips.Y -= CounterRise;
        await Tween.All(RectTips.FadeTo(1, 0.4f), RectTips.MoveYTo(RectTips.Y + CounterRise, 0.4f));

        RectIcon.ScaleTo(0.2f, FlightSeconds, Ease.InOutCubic).Forget();
        RectIcon.MoveToWorld(RectTips.WorldRect.Centre, FlightSeconds, Ease.InOutCubic).Forget();
        // Shorter than the flight of one second: at 0.8 the easing has covered about 97% of the
        // way, and the icon is hidden there.
        await Wait.Milliseconds(800, Lifetime);

        _callbackSuccess?.Invoke();
        NativeUtil.MakeVibration();
        (RectIcon.Active, RectTips.Scale) = (false, new Vector2(1.1f));
        RectTips.ScaleTo(1, 0.1f).Forget();
        await Wait.Milliseconds(500, Lifetime);
        Dismiss();
    }
}
