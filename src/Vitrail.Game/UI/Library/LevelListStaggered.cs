namespace Vitrail.Game.UI.Library;

/// <summary>
/// A category's grid. It never scrolls by itself: a sideways drag belongs to the pager, and any other to the library's main scroll
/// view, which hands it on once the header is out of the way.
/// </summary>
public sealed class LevelListStaggered : LevelGrid
{
    private ScrollView? _mainScroll;
    private Pager? _parentScroll;
    private Action<ScrollView>? _setChildScrollRect;
    private bool _dragForward;

    public LevelListStaggered()
    {
        Leading = new RecycleMargin(Recycle: 10, Create: 5);
        Trailing = new RecycleMargin(Recycle: 140, Create: 130);
    }

    private ScrollView? Receiver => _dragForward ? _parentScroll : _mainScroll;

    public void SetDragEvents(ScrollView mainScroll, Pager parentScroll, Action<ScrollView> setChildScrollRect) =>
        (_mainScroll, _parentScroll, _setChildScrollRect) = (mainScroll, parentScroll, setChildScrollRect);

    public void SetContentPosition(Vector2 position) => ContentPosition = position;

    public override void OnDragBegin(PointerEvent pointer)
    {
        _dragForward = pointer.IsMostlyHorizontal;
        if (!_dragForward)
            _setChildScrollRect?.Invoke(this);
        Receiver?.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer) => Receiver?.OnDrag(pointer);

    public override void OnDragEnd(PointerEvent pointer)
    {
        _mainScroll?.OnDragEnd(pointer);
        _parentScroll?.OnDragEnd(pointer);
        RaiseDragEnded();
    }

    public override bool OnWheel(Vector2 position, Vector2 notches)
    {
        _setChildScrollRect?.Invoke(this);
        return _mainScroll?.OnWheel(position, notches) == true;
    }
}
