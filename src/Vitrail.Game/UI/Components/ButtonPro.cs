/*
 * A press sets a flag, OnUpdate times it, and at the limit LongPressed is raised once. The release
 * then goes through ResetLongPress, which blocks clicks for a few updates.
 */
namespace Vitrail.Game.UI.Components;

/// <summary>A button that also hears a long press of one finger. The release that ends a long press is no click.</summary>
public class ButtonPro(Action? onClick = null) : Button(onClick)
{
    private const int ProtectFrames = 2;

    private bool _isLongPressing;
    private bool _isLongPressed;
    private int _longPressedProtect;
    private float _longPressTimer;

    public event Action? LongPressed;

    /// <summary>
    /// In seconds, and must be above zero, since the timer rests at 0 and would otherwise reach the
    /// limit on every update.
    /// </summary>
    public float LongPressTimerMax { get; init; } = 0.4f;

    private static bool IsSingleTouch => InputRouter.Current.PointerCount <= 1;

    public void LongPress() => LongPressed?.Invoke();

    public void ResetLongPress()
    {
        // Must be read before the flags are cleared, as only a completed long press blocks the
        // click.
        if (_isLongPressed)
            _longPressedProtect = ProtectFrames;
        _isLongPressing = _isLongPressed = false;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _isLongPressing = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        ResetLongPress();
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsSingleTouch && _longPressedProtect == 0)
            base.OnClick(pointer);
    }

    protected override void OnUpdate()
    {
        if (IsSingleTouch && _longPressedProtect > 0)
            _longPressedProtect--;
        // A second finger restarts the count, and a press that has already fired holds it at 0, so
        // it cannot fire twice.
        _longPressTimer = IsSingleTouch && _isLongPressing && !_isLongPressed ? _longPressTimer + GameTime.Delta : 0;
        if (_longPressTimer < LongPressTimerMax)
            return;
        _isLongPressed = true;
        LongPress();
    }
}
