/*
 * Runs the offer from one async loop. Show stores the ad action and starts ShowAndCountDown, which
 * needs a rewarded ad at hand, slides the button out, empties the ring frame by frame and slides
 * back. Release ends the countdown early by clearing Running, while _isOnScreen holds off a second
 * loop until the slide back is over.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Hints;

/// <summary>
/// The offer of two hints for an ad, which comes out from under the hint button when the player seems stuck and goes back
/// when its ring has run out.
/// </summary>
public sealed class GamingDoubleADController : Node
{
    public const float Side = 116;

    /// <summary>From the offer's place to the middle of the hint button beside it, where it hides.</summary>
    public const float SlideDistance = Side / 2 + Theme.Gutter + Theme.RoundButtonSize / 2;

    private const float SlideSeconds = 0.5f;

    private readonly KitButton _button;
    private readonly Node _rectButton;
    private readonly Arc _imageCountdown = new(Theme.Gold, thickness: 7);
    private Action? _triggerAD;
    private bool _isOnScreen;
    /// <summary>
    /// How far the offer is out: 0 is behind the hint button and transparent, 1 is in place and
    /// opaque.
    /// </summary>
    private float _out;

    public GamingDoubleADController()
    {
        _rectButton = new Box(Theme.Card, Box.Round, Theme.Raised)
        {
            _imageCountdown.Fill(5),
            new Icon(Icons.Bulb, 60, Theme.Ink, Theme.Glow).Offset(0, 8),
            new Tag(Texts.Get("hint/double"), Theme.Primary, Icons.Video).CentredAt(Anchor.Bottom, 0, 8),
        };
        _button = new KitButton(() => _triggerAD?.Invoke()) { _rectButton.Fill() }.Named("Double hint");
        this.With(_button.Sized(Side).Inactive()).Sized(Side);
    }

    public bool Running { get; private set; }

    public void Show(float seconds, Action triggerAD)
    {
        // Replaced even while an offer is on the screen; the countdown then goes on with its old
        // time.
        _triggerAD = triggerAD;
        ShowAndCountDown(seconds).Forget();
    }

    public void Release() => Running = false;

    private async Task ShowAndCountDown(float seconds)
    {
        if (_isOnScreen)
            return;
        var isHasRewarded = AdSystemBridge.Instance.IsHasRewardAD();
        DebugLogger.Log($"isHasRewarded {isHasRewarded}", nameof(GamingDoubleADController));
        if (!isHasRewarded)
            return;

        AdSystemBridge.Instance.OnRewardADEntryShow("hint_popped");
        // Counted only past the check for an ad, so a call that shows nothing leaves the count
        // alone.
        GamingModel.Instance.SingleDoubleADShowTime++;
        Running = _isOnScreen = _button.Active = _button.AcceptsInput = true;
        _rectButton.Scale = Vector2.One;
        // Puts the button at its hidden place before the first slide, as the constructor leaves it
        // unmoved.
        SetOut(_out);
        SlideTo(1).Forget();
        var pulse = _rectButton.ScaleTo(0.94f, 0.4f, Ease.InOutQuad).Loop(yoyo: true);
        // The ring shows the share left: 2 of 8 seconds fill a quarter.
        for (var left = seconds; left > 0 && Running && IsAlive; left -= GameTime.Delta)
        {
            _imageCountdown.Amount = left / seconds;
            await Wait.NextFrame();
        }

        pulse.Kill();
        (_button.Active, _button.AcceptsInput) = (Running, false);
        await SlideTo(0);
        Running = _isOnScreen = _button.Active = false;
    }

    private Tween SlideTo(float part)
    {
        // Two slides would both write _out, so the earlier one is stopped and the new one starts
        // from where it got to.
        this.KillTweens();
        return Tween.Value(this, _out, part, SlideSeconds, SetOut);
    }

    private void SetOut(float part) => (_out, _button.X, _button.Alpha) = (part, (1 - part) * SlideDistance, part);
}
