namespace Vitrail.Engine.Scrolling;

/// <summary>
/// Shows part of a larger content node and moves it by dragging and by the wheel, with inertia and elastic edges.
/// A drag across the view's axis is passed to the nearest drag handler above it.
/// </summary>
public partial class ScrollView : Node, IDragHandler, IWheelHandler
{
    /// <summary>The share of its speed that a glide keeps after one second.</summary>
    private const float GlideRetention = 0.135f;
    private const float RestSpeed = 4;
    private const float SpringTime = 0.1f;

    /// <summary>How quickly the measured speed follows the pointer, per second.</summary>
    private const float SpeedTracking = 20;

    /// <summary>A press that stops a glide faster than this many view lengths a second is no click.</summary>
    private const float CatchSpeed = 0.25f;

    /// <summary>In points of the desktop.</summary>
    private const float WheelStep = 110;
    private const float WheelEasing = 18;

    private readonly Vector2 _axisMask;
    private readonly DragEventTransfer _across;
    private int _dragPointer;
    private Vector2 _lastPointer;
    private Vector2 _draggedThisFrame;
    private Vector2 _wheelLeft;

    /// <param name="content">Docked to the top, docked to the left or centred, as the axes require. It keeps its own length.</param>
    public ScrollView(ScrollAxes axes, Node? content = null)
    {
        Axes = axes;
        Content = content ?? new Node("Content");
        (_axisMask, _) = axes switch
        {
            ScrollAxes.Vertical => (Vector2.UnitY, Content.DockTop()),
            ScrollAxes.Horizontal => (Vector2.UnitX, Content.DockLeft()),
            _ => (Vector2.One, Content.At(Anchor.Centre)),
        };
        _across = new DragEventTransfer(() => Parent?.FindAbove<IDragHandler>()) { HorizontalFirst = axes == ScrollAxes.Vertical };
        Insert(0, Content);
        this.Clipped().Blocking();
    }

    /// <summary>Raised whenever the view has moved its content.</summary>
    public event Action? Scrolled;

    public event Action? DragEnded;

    public ScrollAxes Axes { get; }

    public Node Content { get; }

    /// <summary>When false the view takes no input and leaves its content wherever other code puts it.</summary>
    public bool Scrollable
    {
        get;
        set
        {
            field = value;
            if (!value)
                Halt();
        }
    } = true;

    /// <summary>Whether the content can be pulled past its edges.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>In the view's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether it is being dragged or still moving, by itself or through its parent.</summary>
    public bool IsMoving => IsDragging || Velocity != Vector2.Zero || _wheelLeft != Vector2.Zero || _nestedIn?.IsMoving == true;

    /// <summary>The content's anchored position. Setting it stops any glide.</summary>
    public Vector2 ContentPosition
    {
        get => Content.AnchoredPosition;
        set
        {
            StopMovement();
            MoveContent(value);
        }
    }

    /// <summary>From 0 at the left or bottom end to 1 at the right or top end. A content that fits is at its left and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (low, high) = Limits();
            var fraction = (high - ContentPosition) / (high - low);
            return new Vector2(high.X > low.X ? fraction.X : 0, high.Y > low.Y ? fraction.Y : 1);
        }
        set
        {
            var (low, high) = Limits();
            ContentPosition = Vector2.Lerp(high, low, value) * _axisMask + ContentPosition * (Vector2.One - _axisMask);
        }
    }

    /// <summary>How much of the content lies below the view, in the view's units.</summary>
    public float HiddenBelow => Math.Max(Rect.Min.Y - Content.Rect.Transform(Content.LocalMatrix).Min.Y, 0);

    /// <summary>How far the content lies beyond its limits.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var (low, high) = Limits();
            return ContentPosition - Vector2.Clamp(ContentPosition, low, high);
        }
    }

    public void StopMovement() => Velocity = _wheelLeft = Vector2.Zero;

    /// <summary>Moves the content by a distance on the screen, without disturbing a drag or counting towards its speed.</summary>
    public void ShiftContent(Vector2 worldDelta) => MoveContent(ContentPosition + ToLocal(worldDelta) - ToLocal(Vector2.Zero));

    /// <summary>The content position that shows a node of the content as near to the middle of the view as the limits allow.</summary>
    public Vector2 PositionCentring(Node target)
    {
        var (low, high) = Limits();
        return Vector2.Clamp(ContentPosition + Rect.Centre - ToLocal(target.WorldRect.Centre), low, high);
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (IsDragging || _across.IsPassing)
            return;
        _dragPointer = pointer.PointerId;
        var mayPass = Axes != ScrollAxes.Both && pointer.Delta != Vector2.Zero;
        if (!mayPass || !_across.OnDragBegin(pointer))
            ForceBeginDrag(pointer);
    }

    /// <summary>Starts a drag of this view at the pointer, whatever its direction.</summary>
    public void ForceBeginDrag(PointerEvent pointer)
    {
        if (!Scrollable)
            return;
        StopMovement();
        (IsDragging, _dragPointer, _lastPointer, _draggedThisFrame) = (true, pointer.PointerId, pointer.Position, Vector2.Zero);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _dragPointer)
            return;
        _across.OnDrag(pointer);
        if (!IsDragging)
            return;
        var delta = (ToLocal(pointer.Position) - ToLocal(_lastPointer)) * _axisMask;
        _lastPointer = pointer.Position;
        _draggedThisFrame += delta;
        Pull(OfferToChild(delta));
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.PointerId != _dragPointer)
            return;
        var wasDragging = IsDragging;
        IsDragging = false;
        _across.OnDragEnd(pointer);
        if (!wasDragging)
            return;
        if (_draggedThisFrame != Vector2.Zero)
            TrackSpeed(Timeline.Delta);
        OnReleased();
        RaiseDragEnded();
    }

    public virtual bool OnWheel(Vector2 position, Vector2 notches)
    {
        var (low, high) = Limits();
        if (!Scrollable || Axes == ScrollAxes.Both || (low == high && Child is null))
            return false;

        // Most mice have one wheel, so it also drives a sideways list.
        var turn = Axes == ScrollAxes.Vertical ? new Vector2(0, -notches.Y) : new Vector2(notches.Y - notches.X, 0);
        Velocity = Vector2.Zero;
        _wheelLeft += ToLocal(turn * WheelStep * Screen.Density) - ToLocal(Vector2.Zero);
        return turn != Vector2.Zero;
    }

    protected override void OnEnabled() => InputRouter.Current.Pressed += CatchGlide;

    protected override void OnDisabled()
    {
        InputRouter.Current.Pressed -= CatchGlide;
        Halt();
    }

    protected override void OnLateUpdate()
    {
        var delta = Timeline.Delta;
        if (!Scrollable || delta <= 0)
            return;
        if (IsDragging)
            TrackSpeed(delta);
        else
            Coast(delta);
    }

    /// <summary>The content has moved.</summary>
    protected virtual void OnScrolled()
    {
    }

    /// <summary>A drag has ended, leaving its speed in <see cref="Velocity"/>.</summary>
    protected virtual void OnReleased()
    {
    }

    /// <summary>One frame of movement while nobody holds the content.</summary>
    protected virtual void Coast(float delta)
    {
        if (_wheelLeft != Vector2.Zero)
            TurnWheel(delta);
        var overshoot = Overshoot;
        if (overshoot == Vector2.Zero && Velocity == Vector2.Zero)
            return;

        var (velocity, step) = (Velocity * _axisMask, Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            step[axis] = overshoot[axis] == 0 ? Glide(ref speed, delta) : SpringBack(overshoot[axis], ref speed, delta);
            velocity[axis] = speed;
        }
        Velocity = velocity;
        if (overshoot == Vector2.Zero)
            step = OfferToChild(step);
        MoveContent(ContentPosition + step);
        if (!Elastic && Overshoot != Vector2.Zero)
            ContentPosition -= Overshoot;
    }

    protected void RaiseDragEnded() => Guard.Run(DragEnded);

    protected void MoveContent(Vector2 position)
    {
        if (position == ContentPosition)
            return;
        Content.AnchoredPosition = position;
        OnScrolled();
        Guard.Run(Scrolled);
    }

    private static float Glide(ref float speed, float delta)
    {
        speed *= MathF.Pow(GlideRetention, delta);
        if (Math.Abs(speed) < RestSpeed)
            speed = 0;
        return speed * delta;
    }

    private static float SpringBack(float overshoot, ref float speed, float delta)
    {
        const float nearEnough = 0.25f;
        var left = Smoothing.Damp(overshoot, 0, ref speed, SpringTime, float.PositiveInfinity, delta);
        if (Math.Abs(left) < nearEnough)
            left = speed = 0;
        return left - overshoot;
    }

    /// <summary>The lowest and highest content positions that leave no gap. On a fixed axis both are the current position.</summary>
    private (Vector2 Low, Vector2 High) Limits()
    {
        var (view, bounds) = (Rect, Content.Rect.Transform(Content.LocalMatrix));
        var gap = Vector2.Max(view.Size - bounds.Size, Vector2.Zero);
        var high = ContentPosition + (view.Min - (bounds.Min - gap * Content.Pivot)) * _axisMask;

        // Rounded, so that the limits do not tremble with the position from which they are worked out.
        const float precision = 16;
        high = Vector2.Round(high * precision) / precision * _axisMask + ContentPosition * (Vector2.One - _axisMask);
        return (high - Vector2.Max(bounds.Size - view.Size, Vector2.Zero) * _axisMask, high);
    }

    /// <summary>Follows the pointer; past an edge the content lags more and more, and never leaves the view.</summary>
    private void Pull(Vector2 delta)
    {
        const float stiffness = 0.55f;
        var (low, high) = Limits();
        var position = ContentPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            var length = Math.Max(Size[axis], 1);
            var inside = Math.Clamp(position[axis], low[axis], high[axis]);
            var shown = position[axis] - inside;
            var wanted = inside + shown / (stiffness * Math.Max(1 - Math.Abs(shown) / length, 0.01f)) + delta[axis];
            inside = Math.Clamp(wanted, low[axis], high[axis]);
            var pulled = Elastic && high[axis] > low[axis] ? (wanted - inside) * stiffness : 0;
            position[axis] = inside + pulled / (1 + Math.Abs(pulled) / length);
        }
        MoveContent(position);
    }

    /// <summary>Moves as far as the limits allow, and answers the distance that was not used.</summary>
    private Vector2 MoveWithinLimits(Vector2 delta)
    {
        var (low, high) = Limits();
        var wanted = ContentPosition + delta;
        var allowed = Vector2.Clamp(wanted, Vector2.Min(low, ContentPosition), Vector2.Max(high, ContentPosition));
        MoveContent(allowed);
        return wanted - allowed;
    }

    private void TurnWheel(float delta)
    {
        var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * (1 - MathF.Exp(-WheelEasing * delta));
        _wheelLeft -= step;
        if (MoveWithinLimits(OfferToChild(step)) != Vector2.Zero)
            _wheelLeft = Vector2.Zero;
    }

    private void TrackSpeed(float delta)
    {
        if (delta > 0)
            Velocity = Vector2.Lerp(Velocity, _draggedThisFrame / delta, 1 - MathF.Exp(-SpeedTracking * delta));
        _draggedThisFrame = Vector2.Zero;
    }

    private void CatchGlide(Node? pressed)
    {
        if (IsDragging || pressed?.IsAtOrUnder(this) != true)
            return;
        if (Velocity.Length() > CatchSpeed * (Size * _axisMask).Length())
            InputRouter.Current.CancelClick();
        StopMovement();
    }

    private void Halt()
    {
        IsDragging = false;
        _across.Cancel();
        StopMovement();
    }
}
