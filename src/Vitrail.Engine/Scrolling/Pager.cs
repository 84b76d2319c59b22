namespace Vitrail.Engine.Scrolling;

/// <summary>Pages side by side, each as large as the view, that always come to rest on a whole page.</summary>
public class Pager() : RecyclingView(ScrollAxes.Horizontal)
{
    private int _reportedPage = -1;
    private int? _target;
    private float _maxSpeed = float.PositiveInfinity;
    private float _snapSpeed;
    private float _pageWidth;

    /// <summary>Raised when <see cref="CurrentPage"/> has changed, and once for the first page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>A release faster than this, in units a second, turns the page however short the drag was.</summary>
    public float SnapSpeedThreshold { get; set; } = 300;

    /// <summary>About how long a snap takes, in seconds.</summary>
    public float SnapTime { get; set; } = 0.12f;

    /// <summary>The page that the pager is heading for, or else the nearest one; -1 without pages.</summary>
    public int CurrentPage => Count == 0 ? -1 : Math.Clamp(_target ?? (int)MathF.Round(PagePosition), 0, Count - 1);

    /// <summary>The position in pages: 1.5 is halfway between the second and the third.</summary>
    public float PagePosition => _pageWidth > 0 ? -ContentPosition.X / _pageWidth : 0;

    /// <summary>Jumps to a page, and a distance on towards the next one.</summary>
    public void MoveTo(int page, float offset = 0)
    {
        FollowWidth();
        (_target, _snapSpeed) = (null, 0);
        ContentPosition = new Vector2(RestX(page) - offset, 0);
    }

    /// <summary>Takes a new count and stands on a page of it, without building any other page first.</summary>
    public void SetCountAt(int count, int page)
    {
        FollowWidth();
        StopMovement();
        (_target, _snapSpeed, Content.X) = (null, 0, -Math.Clamp(page, 0, Math.Max(count - 1, 0)) * _pageWidth);
        SetCount(count);
    }

    /// <summary>Glides to a page.</summary>
    public void SnapTo(int page, float maxSpeed = float.PositiveInfinity) => (_target, _maxSpeed) = (page, maxSpeed);

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
            _target = null;
        base.OnDrag(pointer);
    }

    public override bool OnWheel(Vector2 position, Vector2 notches) => false;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (CurrentPage == _reportedPage)
            return;
        _reportedPage = CurrentPage;
        if (_reportedPage >= 0)
            Guard.Run(_reportedPage, PageChanged);
    }

    protected override void OnReleased()
    {
        _snapSpeed = Velocity.X;
        var page = Math.Abs(_snapSpeed) <= SnapSpeedThreshold ? MathF.Round(PagePosition)
            : _snapSpeed < 0 ? MathF.Ceiling(PagePosition)
            : MathF.Floor(PagePosition);
        SnapTo((int)page);
        StopMovement();
    }

    protected override void Coast(float delta)
    {
        const float nearEnough = 0.5f;
        var rest = RestX(CurrentPage);
        var x = Smoothing.Damp(ContentPosition.X, rest, ref _snapSpeed, SnapTime, _maxSpeed, delta);
        if (Math.Abs(x - rest) < nearEnough)
            (x, _snapSpeed, _target, _maxSpeed) = (rest, 0, null, float.PositiveInfinity);
        MoveContent(new Vector2(x, 0));
    }

    private protected override void Prepare(Node node) => node.DockLeft(Width);

    private protected override void LayOutCells(bool refresh)
    {
        FollowWidth();
        Content.Width = Count * _pageWidth;
        if (_pageWidth <= 0)
            return;
        for (var i = ShownCells.Count - 1; i >= 0; i--)
        {
            if (ShownCells[i].Index >= Count || !IsNear(ShownCells[i].Index, Leading.Recycle, Trailing.Recycle))
                Retire(ShownCells[i]);
        }

        var nearest = (int)PagePosition;
        for (var page = Math.Max(nearest - 1, 0); page <= nearest + 2 && page < Count; page++)
        {
            var cell = ShownCell(page);
            if (cell is null ? IsNear(page, Leading.Create, Trailing.Create) : refresh)
                cell = Bind(page);
            cell?.Node.DockLeft(_pageWidth, page * _pageWidth);
        }
    }

    private float RestX(int page) => -Math.Clamp(page, 0, Math.Max(Count - 1, 0)) * _pageWidth;

    private bool IsNear(int page, float before, float after)
    {
        var left = page * _pageWidth + ContentPosition.X;
        return left + _pageWidth > -before && left < _pageWidth + after;
    }

    /// <summary>Stays on the same page when the window is resized.</summary>
    private void FollowWidth()
    {
        if (Width == _pageWidth)
            return;
        Content.X = -PagePosition * Width;
        _pageWidth = Width;
    }
}
