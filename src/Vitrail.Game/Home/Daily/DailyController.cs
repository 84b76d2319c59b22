/*
 * Fills the daily page's grid from the shared DailyDataList, whose entries include headings and
 * fillers as well as pictures. OnReady sets up the grid and the titles. After that, finished loads
 * and returns to the page go through OnListLoadCompleted, which recounts the cells and updates the
 * footer. The grid gets its cells from OnGetItemByItemIndex, and that read can itself start
 * loading the next page.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Prayer;

namespace Vitrail.Game.Home.Daily;

/// <summary>The picture of the day on a large card, and under it the earlier ones, month by month.</summary>
public sealed class DailyController : HomePage
{
    private const string Category = "Daily";
    private const string TodayTemplate = "TodayItem";
    private const string TodayFiller = "TodayEmpty";
    private const string MonthTemplate = "MonthItem";
    private const string MonthFiller = "MonthEmpty";
    private const string PictureFiller = "LevelEmpty";

    /// <summary>
    /// Only its year is used, to decide whether a month heading names the year.
    /// </summary>
    private DateTime _todayDate;

    public required LevelGrid DailyGrid { get; init; }

    public required ListFooter Footer { get; init; }

    public required Node TitleDaily { get; init; }

    public required Node TitlePrayer { get; init; }

    public required Node BtnCalendar { get; init; }

    private static DailyDataList List => DailyModel.Instance.DailyDataList;

    /// <summary>
    /// The extra row's worth covers the fillers and the footer cell. With 3 columns and 7 entries,
    /// CellPastEnd puts fillers at 7 and 8 and the footer at 9, the last of 10.
    /// </summary>
    private int ItemCount => List.DataList.Count + DailyGrid.Columns;

    public void OnListLoadCompleted(bool replaceAll)
    {
        DailyGrid.Recount(ItemCount);
        SetIsEnding(List.GetEnding());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // On the first enabling the grid may not be set up yet; OnReady then does the work.
        if (DailyGrid.IsInitialised)
            RefreshNextFrame().Forget();
    }

    protected override void OnReady()
    {
        InitDailyList();
        UpdateInfo();
    }

    private void InitDailyList()
    {
        _todayDate = Clock.Now;
        // NewCell finds layouts by these names, so they are registered before the grid makes any
        // cell.
        foreach (var template in (string[])[TodayTemplate, TodayFiller, MonthTemplate, MonthFiller, PictureFiller])
            DailyGrid.AddLayoutTemplate(template);
        DailyGrid.UseListLayout(AppModel.Instance.LevelsPerRow);
        // Each recycle distance is 10 more than its create distance, so that a cell at the edge is
        // not made and recycled by turns.
        DailyGrid.Leading = new RecycleMargin(Recycle: 100, Create: 90);
        DailyGrid.Trailing = new RecycleMargin(Recycle: 140, Create: 130);
        DailyGrid.Init(ItemCount, OnGetItemByItemIndex);
        List.SetCompletedCallback(OnListLoadCompleted);
        SetIsEnding(List.GetEnding());
    }

    private void UpdateInfo()
    {
        var prayer = PrayerMgr.Instance.IsFunctionActive;
        (TitleDaily.Active, TitlePrayer.Active, BtnCalendar.Active) = (!prayer, prayer, prayer);
    }

    /// <summary>
    /// The order of the arms matters. Null means past the end, and the first entry becomes the
    /// large card whatever its uuid. The special uuids of DailyRows must be caught before the last
    /// arm takes the rest for pictures.
    /// </summary>
    private Cell? OnGetItemByItemIndex(int index) => List.GetLevelData(index) switch
    {
        null => DailyGrid.CellPastEnd(index, List.DataList.Count, PictureFiller, MonthFiller),
        var level when index == 0 => TodayCell(level),
        { LevelUuid: DailyRows.HeaderUuid } header => MonthCell(header.OnlineDate),
        { LevelUuid: DailyRows.MonthFillerUuid } => DailyGrid.NewCell(PictureFiller),
        { LevelUuid: DailyRows.HeaderFillerUuid } => DailyGrid.NewCell(MonthFiller),
        { LevelUuid: DailyRows.TodayFillerUuid } => DailyGrid.NewCell(TodayFiller),
        var level => DailyGrid.PictureCell(level, ShowInPage.Daily, Category, index, DailyGrid.IsInView),
    };

    private Cell TodayCell(LevelData level)
    {
        var cell = WideCell(TodayTemplate);
        cell.Get<LevelItemController>().ShowItem(level, ShowInPage.Daily, Category, 0, DailyGrid.IsInView);
        cell.Get<DailyTodayCard>().Show(level);
        return cell;
    }

    private Cell MonthCell(DateTime date)
    {
        var cell = WideCell(MonthTemplate);
        cell.Get<DailyMonthItem>().SetMonth(date, showYear: date.Year != _todayDate.Year);
        return cell;
    }

    private Cell WideCell(string template)
    {
        var cell = DailyGrid.NewCell(template);
        cell.Span = DailyGrid.Columns;
        return cell;
    }

    private void SetIsEnding(bool isEnding) => Footer.Show(loading: !isEnding, ending: isEnding, empty: false);

    private async Task RefreshNextFrame()
    {
        await Wait.NextFrame();
        OnListLoadCompleted(replaceAll: false);
    }
}
