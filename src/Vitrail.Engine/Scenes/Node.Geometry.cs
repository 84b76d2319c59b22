namespace Vitrail.Engine.Scenes;

// Local space has its origin at the pivot and y up; world space is the screen in pixels, origin at the bottom left.
// Sizes are worked out on demand, so every reading is current, even straight after a change.
public partial class Node
{
    private Vector2 _outerSize;
    private bool _sizeKnown;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => SetMeasured(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => SetMeasured(ref field, value); } = Anchor.Centre;

    /// <summary>The point that is positioned, and about which the node scales and rotates, as a fraction of its rectangle.</summary>
    public Vector2 Pivot { get; set => SetVisual(ref field, value); } = Anchor.Centre;

    /// <summary>The pivot's distance from its anchor; inside a row, column or grid, from the place that the layout gives it.</summary>
    public Vector2 AnchoredPosition { get; set => SetVisual(ref field, value); }

    /// <summary>
    /// The size beyond the span of the anchors. On an axis where the anchors coincide this is the size itself, and there 0 means
    /// "as large as the content": a text, row or column then fits what it holds.
    /// </summary>
    public Vector2 SizeDelta { get; set => SetMeasured(ref field, value); }

    public Vector2 Scale { get; set => SetVisual(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => SetVisual(ref field, value); }

    /// <summary>This node's share of the room left over in a row or column.</summary>
    public float Flex { get; set => SetMeasured(ref field, value); }

    /// <summary>Places the node by its anchors even inside a row, column or grid.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            InvalidateMeasure();
            SetMeasured(ref field, value);
        }
    }

    /// <summary>The anchored x.</summary>
    public float X { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }

    /// <summary>The anchored y.</summary>
    public float Y { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>The width as laid out. Setting it changes the size delta to match.</summary>
    public float Width { get => Size.X; set => SizeDelta = SizeDelta with { X = value * Zoom - AnchorSpan.X }; }

    /// <summary>The height as laid out. Setting it changes the size delta to match.</summary>
    public float Height { get => Size.Y; set => SizeDelta = SizeDelta with { Y = value * Zoom - AnchorSpan.Y }; }

    /// <summary>The size as laid out, in the node's own units.</summary>
    public Vector2 Size => OuterSize / Zoom;

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The upright bounds on the screen.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + AnchoredPosition; set => AnchoredPosition = value - AnchorPoint; }

    /// <summary>The pivot on the screen.</summary>
    public Vector2 WorldPosition { get => WorldMatrix.Translation; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    /// <summary>From local space to the parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Zoom);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>From local space to the screen.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The width that the node asks for, in its parent's units: its own, or else its content's.</summary>
    public float PreferredWidth => HasFixedWidth ? SizeDelta.X : MeasureWidth() * Zoom;

    internal bool HasFixedWidth => SizeDelta.X != 0 && AnchorMin.X == AnchorMax.X;

    internal bool HasFixedHeight => SizeDelta.Y != 0 && AnchorMin.Y == AnchorMax.Y;

    /// <summary>Where the parent's layout put this node, measured from the parent's bottom left corner.</summary>
    internal Rect Slot { get; set; }

    /// <summary>How many of the parent's units one unit inside this node measures. It leaves the node's outer rectangle as it is.</summary>
    protected virtual float Zoom => 1;

    private LayoutGroup? Arranger => IgnoresLayout ? null : Parent as LayoutGroup;

    private Vector2 AnchorSpan => Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * Parent.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            if (Parent is null)
                return Vector2.Zero;
            var frame = Parent.Rect;
            return Arranger is null
                ? frame.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * frame.Size
                : frame.Min + OuterSize * Pivot + Slot.Min;
        }
    }

    private Vector2 OuterSize
    {
        get
        {
            if (!_sizeKnown)
            {
                _outerSize = ResolveSize();
                _sizeKnown = true;
            }
            return _outerSize;
        }
    }

    /// <summary>The height that the node asks for at a width, in its parent's units: its own, or else its content's.</summary>
    public float PreferredHeight(float width) => HasFixedHeight ? SizeDelta.Y : MeasureHeight(width / Zoom) * Zoom;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public bool ContainsScreenPoint(Vector2 point) => Rect.Contains(ToLocal(point));

    /// <summary>The width that the content would like. It must not read <see cref="Size"/>.</summary>
    protected virtual float MeasureWidth() => 0;

    /// <summary>The height that the content needs at a width. It must not read <see cref="Size"/>.</summary>
    protected virtual float MeasureHeight(float width) => 0;

    /// <summary>Sets a field that changes what the node measures, and answers whether it changed.</summary>
    protected bool SetMeasured<T>(ref T storage, T value)
    {
        if (!SetVisual(ref storage, value))
            return false;
        InvalidateMeasure();
        return true;
    }

    /// <summary>To be called when the content's size has changed: every layout around the node is worked out anew.</summary>
    protected void InvalidateMeasure()
    {
        var top = this;
        while (top.Arranger is { } group)
            top = group;
        top.InvalidateSize();
        if (top != this)
            InvalidateSize();
    }

    private protected virtual void OnSizeInvalidated()
    {
    }

    private void InvalidateSize()
    {
        // A child works out its size only after its parent has, so nothing under an unknown size is known.
        if (!_sizeKnown)
            return;
        _sizeKnown = false;
        OnSizeInvalidated();
        foreach (var child in _children)
            child.InvalidateSize();
    }

    private Vector2 ResolveSize()
    {
        if (Arranger is { } group)
        {
            group.EnsureArranged();
            return Slot.Size;
        }
        var span = (AnchorMax - AnchorMin) * (Parent?.Size ?? Vector2.Zero);
        var width = AnchorMin.X == AnchorMax.X ? PreferredWidth : span.X + SizeDelta.X;
        var height = AnchorMin.Y == AnchorMax.Y ? PreferredHeight(width) : span.Y + SizeDelta.Y;
        return new Vector2(width, height);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
