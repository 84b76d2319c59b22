using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Overlay;

/// <summary>A monitor above every page that can be dragged about by any part of it. It refreshes once a second.</summary>
public abstract class FloatingWindow : Column, IDragHandler
{
    private const float RefreshSeconds = 1;

    /// <summary>So much of the window always stays on the screen.</summary>
    private const float Grip = 100;

    private float _age;

    protected FloatingWindow(string title, float width, float top)
        : base(spacing: 8, new Insets(18, 14, 18, 18)) =>
        this.With(DevStyle.NewGlass(), new Text(title, DevStyle.Readout.Strong().In(Theme.Glow), TextAlign.Centre))
            .Wide(width).At(Anchor.TopLeft, 10, -top).Blocking();

    public void OnDragBegin(PointerEvent pointer) => BringToFront();

    public void OnDrag(PointerEvent pointer)
    {
        if (Parent is not { } canvas)
            return;

        var moved = AnchoredPosition + canvas.ToLocal(pointer.Delta) - canvas.ToLocal(Vector2.Zero);
        AnchoredPosition = Vector2.Clamp(moved, new Vector2(Grip - Width, Grip - canvas.Height), new Vector2(canvas.Width - Grip, 0));
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    protected abstract void Refresh();

    /// <summary>A button that shows the effect of its action at once.</summary>
    protected DevButton NewButton(Func<string> label, Action onClick) => new(label, () =>
    {
        onClick();
        Refresh();
    });

    protected DevButton NewCloseButton() => new("关闭", Destroy);

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        if ((_age += GameTime.Delta) < RefreshSeconds)
            return;

        _age = 0;
        Refresh();
    }
}
