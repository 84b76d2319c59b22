using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Home.Library;

/// <summary>
/// A category's grid. It never scrolls by itself: a sideways drag belongs to the pager, and any other to the library's main scroll
/// view, which hands it on once the header is out of the way.
/// </summary>
public sealed class LevelListStaggered : LevelGrid
{
    private readonly DragEventTransfer _toPager;
    private readonly DragEventTransfer _toMainScroll;
    private ScrollView? _mainScroll;
    private Pager? _parentScroll;
    private Action<ScrollView>? _setChildScrollRect;

    public LevelListStaggered()
    {
        Leading = new RecycleMargin(Recycle: 10, Create: 5);
        Trailing = new RecycleMargin(Recycle: 140, Create: 130);
        _toPager = new DragEventTransfer(() => _parentScroll);
        _toMainScroll = new DragEventTransfer(() => _mainScroll) { HorizontalFirst = false };
    }

    public void SetDragEvents(ScrollView mainScroll, Pager parentScroll, Action<ScrollView> setChildScrollRect) =>
        (_mainScroll, _parentScroll, _setChildScrollRect) = (mainScroll, parentScroll, setChildScrollRect);

    public void SetContentPosition(Vector2 position) => ContentPosition = position;

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (!pointer.IsMostlyHorizontal)
            _setChildScrollRect?.Invoke(this);
        if (!_toPager.OnDragBegin(pointer))
            _toMainScroll.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        _toPager.OnDrag(pointer);
        _toMainScroll.OnDrag(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        _toMainScroll.OnDragEnd(pointer);
        _toPager.OnDragEnd(pointer);
        RaiseDragEnded();
    }

    public override bool OnWheel(Vector2 position, Vector2 notches)
    {
        _setChildScrollRect?.Invoke(this);
        return _mainScroll?.OnWheel(position, notches) == true;
    }
}
