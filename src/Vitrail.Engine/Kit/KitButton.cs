namespace Vitrail.Engine.Kit;

/// <summary>A button that swells a little under the mouse, sinks when pressed and pales when it cannot be used.</summary>
public class KitButton(Action? onClick = null) : Button(onClick)
{
    private const float ResponseSeconds = 0.12f;

    private Tween? _response;
    private bool _looksUsable = true;

    /// <summary>How much smaller it gets when pressed. Large surfaces want less.</summary>
    public float Give { get; init; } = 0.04f;

    public float DisabledAlpha { get; init; } = 0.45f;

    protected virtual void ShowUsable(bool usable) => Alpha = usable ? 1 : DisabledAlpha;

    protected override void OnStateChanged()
    {
        var scale = !Interactable ? 1 : IsPressed ? 1 - Give : IsHovered ? 1 + Give / 2 : 1;
        if (_looksUsable != Interactable)
            ShowUsable(_looksUsable = Interactable);
        _response?.Kill();
        if (IsRunning)
            _response = this.ScaleTo(scale, ResponseSeconds);
        else
            Scale = Vector2.One;
    }
}
