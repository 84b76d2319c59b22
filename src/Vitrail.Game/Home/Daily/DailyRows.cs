using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Daily;

/// <summary>Lays the daily pictures out as the cells of a grid: the picture of the day alone, then each month under its header.</summary>
public sealed class DailyRows
{
    /// <summary>The uuid of a month's header, which carries the date of the month's first picture.</summary>
    public const string HeaderUuid = "";

    /// <summary>The uuid of the empty cells that complete a month's last row.</summary>
    public const string MonthFillerUuid = "0";

    /// <summary>The uuid of the empty cells beside a header.</summary>
    public const string HeaderFillerUuid = "00";

    /// <summary>The uuid of the empty cells beside the picture of the day.</summary>
    public const string TodayFillerUuid = "000";

    private int _lastMonth;
    private int _lastMonthCount;
    private int _trueLevelCount;

    public List<LevelData> Cells { get; } = [];

    public static bool IsFiller(LevelData cell) => cell.LevelUuid is MonthFillerUuid or HeaderFillerUuid or TodayFillerUuid;

    public void Clear()
    {
        Cells.Clear();
        _lastMonth = _lastMonthCount = _trueLevelCount = 0;
    }

    /// <param name="onlineDate">The picture's place in the daily list, which a record kept in the gallery may not share.</param>
    public void Add(LevelData picture, long onlineDate, int perRow)
    {
        if (++_trueLevelCount == 1)
        {
            Cells.Add(picture);
            Fill(TodayFillerUuid, perRow - 1);
            return;
        }

        var header = new LevelData { LevelUuid = HeaderUuid, LevelOnlineDate = onlineDate };
        if (header.OnlineDate.Month != _lastMonth)
        {
            Fill(MonthFillerUuid, (perRow - _lastMonthCount % perRow) % perRow);
            Cells.Add(header);
            Fill(HeaderFillerUuid, perRow - 1);
            _lastMonth = header.OnlineDate.Month;
            _lastMonthCount = 0;
        }

        Cells.Add(picture);
        _lastMonthCount++;
    }

    private void Fill(string uuid, int count) => Cells.AddRange(Enumerable.Range(0, count).Select(_ => new LevelData { LevelUuid = uuid }));
}
