namespace Vitrail.Game.Painting.Hints;

/// <summary>The offer of two hints for an ad, which slides in when the player seems stuck and leaves when its ring has run out.</summary>
public sealed class GamingDoubleADController : Node
{
    private const float SlideSeconds = 0.5f;
    public const float Side = 132;

    private readonly KitButton _button;
    private readonly Node _rectButton;
    private readonly Arc _imageCountdown = new(Theme.Gold, thickness: 7);
    private Action? _triggerAD;
    private bool _isOnScreen;

    public GamingDoubleADController()
    {
        _rectButton = new Box(Theme.Card, Box.Round, Theme.Raised)
        {
            _imageCountdown.Fill(5),
            new Icon(Icons.Bulb, 68, Theme.Ink, Theme.Glow).Offset(0, 6),
            new Tag(Texts.Get("hint/double"), Theme.Primary, Icons.Video).CentredAt(Anchor.Bottom, 0, 4),
        };
        _button = new KitButton(() => _triggerAD?.Invoke()) { _rectButton.Fill() }.Named("Double hint");
        this.With(_button.Sized(Side).Inactive()).Sized(Side);
    }

    public bool Running { get; private set; }

    public void Show(float seconds, Action triggerAD)
    {
        _triggerAD = triggerAD;
        ShowAndCountDown(seconds).Forget();
    }

    public void Release() => Running = false;

    private async Task ShowAndCountDown(float seconds)
    {
        const float hiddenX = Side + 2 * Theme.Margin;
        if (_isOnScreen)
            return;
        var isHasRewarded = AdSystemBridge.Instance.IsHasRewardAD();
        DebugLogger.Log($"isHasRewarded {isHasRewarded}", nameof(GamingDoubleADController));
        if (!isHasRewarded)
            return;

        AdSystemBridge.Instance.OnRewardADEntryShow("hint_popped");
        GamingModel.Instance.SingleDoubleADShowTime++;
        Running = _isOnScreen = _button.Active = _button.AcceptsInput = true;
        (_button.X, _rectButton.Scale) = (hiddenX, Vector2.One);
        _button.MoveXTo(0, SlideSeconds).Forget();
        var pulse = _rectButton.ScaleTo(0.94f, 0.4f, Ease.InOutQuad).Loop(yoyo: true);
        for (var left = seconds; left > 0 && Running && IsAlive; left -= GameTime.Delta)
        {
            _imageCountdown.Amount = left / seconds;
            await Wait.NextFrame();
        }

        pulse.Kill();
        (_button.Active, _button.AcceptsInput) = (Running, false);
        await _button.MoveXTo(hiddenX, SlideSeconds);
        Running = _isOnScreen = _button.Active = false;
    }
}
