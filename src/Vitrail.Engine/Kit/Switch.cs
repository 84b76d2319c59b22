namespace Vitrail.Engine.Kit;

/// <summary>An on and off switch. A click only runs its action; whoever owns the setting then tells it what to show.</summary>
public sealed class Switch : KitButton
{
    private const float Travel = 20;

    private readonly Box _track = new Box(Theme.Muted, Box.Round).Fill();
    private readonly Box _knob = new Box(Theme.Card, Box.Round, Theme.Resting).Sized(42).Offset(-Travel, 0);

    public Switch(Action? onClick = null)
        : base(onClick)
    {
        HitMargin = 20;
        this.With(_track, _knob).Sized(92, 52);
    }

    public bool IsOn { get; private set; }

    public void Show(bool isOn, float seconds = 0, Ease ease = Ease.OutQuad)
    {
        IsOn = isOn;
        var (colour, x) = isOn ? (Theme.Primary, Travel) : (Theme.Muted, -Travel);
        _track.KillTweens();
        _knob.KillTweens();
        if (seconds <= 0)
        {
            (_track.Colour, _knob.X) = (colour, x);
            return;
        }
        _track.ColourTo(colour, seconds);
        _knob.MoveXTo(x, seconds, ease);
    }
}
