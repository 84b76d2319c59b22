/*
 * Fills one pager page with a category's pictures and keeps its footer in step. SetData must come
 * first, because the list and the counts are read through the binding it stores. The grid then
 * asks OnGetItemByItemIndex for cells, a finished load returns through OnListLoadCompleted, and
 * scrolling is written back to the list, from which SetData restores it. A flag raised by SetData
 * or OnEnabled makes OnUpdate refresh the list in a later frame.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Discovery.Collections;
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Home.Library;

/// <summary>One page of the library's pager: a category's pictures, reopened where the player left them.</summary>
public class LevelListController : CompBase
{
    /// <summary>A pending refresh waits for a frame whose number is a multiple of this.</summary>
    private const int RefreshInterval = 20;

    private CategoryBinding? _binding;
    private bool _isRefreshList;

    public required LevelListStaggered LevelGrid { get; init; }

    public required ListFooter Footer { get; init; }

    protected CategoryBinding Binding => _binding ?? throw new InvalidOperationException("The page shows no category yet.");

    protected LevelDataList List => Binding.CategoryData.LevelDataList;

    /// <summary>
    /// One row more than the records: 30 pictures at 2 per row give 32, and an index without a
    /// record is answered by CellPastEnd.
    /// </summary>
    protected virtual int ItemCount => List.GetLevelDataListCount() + Binding.PerRow;

    public virtual void SetData(CategoryBinding binding)
    {
        _binding = binding;
        var (list, grid) = (List, LevelGrid);
        grid.UseListLayout(binding.PerRow);
        grid.SetDragEvents(binding.MainScroll, binding.ParentScroll, binding.SetChildScrollRect);
        list.SetCompletedCallback(replaceAll =>
        {
            // The pager may have given this page to another category since.
            if (List == list)
                OnListLoadCompleted(replaceAll);
        });

        grid.Reset(ItemCount, list.ScrollPosition);
        SetIsEnding(list.GetEnding());
        _isRefreshList = true;
    }

    /// <summary>
    /// The whole item must lie in the visible band, ends included. With a grid height of 1000, a
    /// main scroll Y of 0, a NoneExposeHeight of 312 and an offset of 200, the band is 200 to 888,
    /// so 250 to 850 passes and 250 to 900 does not.
    /// </summary>
    public bool CheckItemExposed(int yMin, int yMax)
    {
        var visibleHeight = LevelGrid.Height + Binding.MainScroll.ContentPosition.Y - Binding.NoneExposeHeight;
        return Binding.IsShowing(Binding.Index) && LevelGrid.Offset <= yMin && yMax <= visibleHeight + LevelGrid.Offset;
    }

    public void OnListLoadCompleted(bool replaceAll)
    {
        LevelGrid.Recount(ItemCount);
        SetIsEnding(List.GetEnding());
    }

    protected override void OnCreated()
    {
        InitViewListener(NotifyKey.RefreshLibrary, _ => LevelGrid.RefreshShown());
        LevelGrid.AddTemplate(CollectionEntryCell.Template, () => new CollectionEntryCell());
        LevelGrid.Init(0, OnGetItemByItemIndex);
        LevelGrid.Scrolled += RecordScrollPosition;
        LevelGrid.KnownHeight = index => index < List.GetLevelDataListCount() ? LevelGrid.ColumnWidth : null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A page enabled before SetData has no list to refresh, and reading Binding in OnUpdate
        // would throw.
        _isRefreshList = _binding is not null;
    }

    protected override void OnUpdate()
    {
        // A flag raised in frame 45 is served in frame 60.
        if (!_isRefreshList || GameTime.Frame % RefreshInterval != 0)
            return;
        // Cleared before the refresh, so that a request raised during it survives for the next
        // turn.
        _isRefreshList = false;
        List.RefreshListDisplay();
        OnListLoadCompleted(replaceAll: false);
    }

    protected virtual Cell? OnGetItemByItemIndex(int index)
    {
        if (List.GetLevelData(index) is not { } level)
            return LevelGrid.CellPastEnd(index, List.GetLevelDataListCount());
        if (level.LevelUuid is CollectionUtility.EntryUuid or CollectionUtility.PlaceholderUuid)
            return FeedCell(level);

        // A negative source index means the list has none for this record, so the grid index is
        // passed instead.
        var sourceIndex = List.GetSourceIndex(level);
        return LevelGrid.PictureCell(
            level, ShowInPage.Library, Binding.CategoryData.Name, sourceIndex < 0 ? index : sourceIndex, CheckItemExposed);
    }

    protected virtual void SetIsEnding(bool isEnding)
    {
        // An ended, empty list counts as all finished only while completed pictures are hidden.
        // Exactly one of the three footer states is then true.
        var allFinished = isEnding && List.GetLevelDataListCount() == 0 && !ConfigModel.Instance.SettingShowCompletedPic;
        Footer.Show(loading: !isEnding, ending: isEnding && !allFinished, empty: allFinished);
    }

    private Cell FeedCell(LevelData record)
    {
        // A placeholder, or an entry whose collection is not found, still needs a cell at its
        // index and gets a filler.
        if (record.LevelUuid != CollectionUtility.EntryUuid || CollectionUtility.CollectionOf(record) is not { } collection)
            return LevelGrid.FillerCell();

        var cell = LevelGrid.NewCell(CollectionEntryCell.Template);
        cell.Span = CollectionEntryCell.Columns;
        cell.Get<CollectionEntryCell>().Show(collection);
        return cell;
    }

    private void RecordScrollPosition()
    {
        // Without a binding, List would throw.
        if (_binding is not null && IsRunning)
            (List.ScrollPosition, List.ScrollHeight) = (LevelGrid.Offset, LevelGrid.Content.Height);
    }
}
