namespace Vitrail.Engine.Input;

/// <summary>A node that can be clicked. It has no look of its own: subclasses show its state in <see cref="OnStateChanged"/>.</summary>
public class Button : Node, IPressHandler, IClickHandler, IHoverHandler
{
    public Button(Action? onClick = null)
    {
        Clicked += onClick;
        IsHitTarget = true;
    }

    public event Action? Clicked;

    /// <summary>When false the button still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set => SetState(ref field, value); } = true;

    public bool IsHovered { get; private set => SetState(ref field, value); }

    public bool IsPressed { get; private set => SetState(ref field, value); }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public void OnHover(bool hovered) => IsHovered = hovered;

    /// <summary>Called when the button becomes or stops being interactable, hovered or pressed.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected override void OnDisabled() => IsPressed = IsHovered = false;

    private void SetState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        OnStateChanged();
    }
}
