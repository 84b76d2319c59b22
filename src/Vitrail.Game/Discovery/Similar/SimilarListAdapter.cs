/*
 * Connects the current SimilarLevelList to the grid and its footer, and reports what the player
 * sees. InitList must run before OnShowList; after that the grid asks for cells by index, which
 * makes the list load pages, and each arriving page comes back through OnListLoadCompleted. The
 * "data" report goes out once, as soon as there are pictures or the list has ended empty.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Discovery.Similar;

/// <summary>The grid of the similar-pictures panel. It follows the list that was current when it was set up.</summary>
public sealed class SimilarListAdapter(LevelGrid grid, ListFooter footer) : Component
{
    private SimilarLevelList? _similarLevelList;
    /// <summary>
    /// True until the "data" report has gone out; it then stops both kinds of report for this
    /// adapter.
    /// </summary>
    private bool _showData = true;
    private bool _dontShowDataFirst;

    private static SimilarModel Model => SimilarHelper.Instance.Model;

    private int Count => _similarLevelList?.GetLevelDataListCount() ?? 0;

    private bool IsEnded => _similarLevelList?.GetEnding() == true;

    /// <param name="dontShowDataFirst">The arrival of a page is not reported; only <see cref="OnShowList"/> reports.</param>
    public void InitList(bool dontShowDataFirst)
    {
        if (_similarLevelList is not null)
            return;

        (_similarLevelList, _dontShowDataFirst) = (Model.List, dontShowDataFirst);
        grid.UseListLayout(AppModel.Instance.LevelsPerRow);
        (grid.Leading, grid.Trailing) = (new RecycleMargin(Recycle: 100, Create: 90), new RecycleMargin(Recycle: 140, Create: 130));
        // The extra row gives the grid places to ask for beyond the loaded pictures. With no
        // pictures yet, these are the only ones, and asking for them starts the first page.
        grid.Init(Count + grid.Columns, OnGetItemByItemIndex);
        _similarLevelList.SetCompletedCallback(OnListLoadCompleted);
        SetIsEnding(IsEnded);
    }

    public void OnShowList()
    {
        if (_showData)
            Report("ui", 0);
        OnShowData();
    }

    public void OnShowData()
    {
        // Nothing loaded and not ended means the answer is still open, so the report waits; an
        // ended empty list is reported with a count of 0.
        if (!_showData || (Count == 0 && !IsEnded))
            return;

        Report("data", Count);
        _showData = false;
    }

    public void OnListLoadCompleted(bool replaceAll)
    {
        // A page can arrive after this component is gone, because the list belongs to the model
        // and keeps the callback.
        if (!IsAlive)
            return;

        grid.Recount(Count + grid.Columns);
        SetIsEnding(IsEnded);
        if (!_dontShowDataFirst)
            OnShowData();
    }

    /// <summary>
    /// Exactly one of the three is true: loading until the end is known, then ending if there are
    /// pictures, or empty if there are none.
    /// </summary>
    public void SetIsEnding(bool isEnding) => footer.Show(loading: !isEnding, ending: isEnding && Count > 0, empty: isEnding && Count == 0);

    public bool CheckItemExposed(int yMin, int yMax) => grid.IsInView(yMin, yMax);

    private static void Report(string type, int count) =>
        EventTracker.ShowSimilarPage(Model.TargetLevelFromPage, Model.TargetUuid, Model.TargetAllCategory, type, count);

    /// <summary>
    /// The list is asked first even for places past its end, since that request is what triggers
    /// loading; only then does the grid supply a filler.
    /// </summary>
    private Cell? OnGetItemByItemIndex(int index) => _similarLevelList?.GetLevelData(index) is { } level
        ? grid.PictureCell(level, ShowInPage.Similar, "Similar", index, CheckItemExposed)
        : grid.CellPastEnd(index, Count);
}
