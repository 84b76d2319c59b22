/*
 * Checks how DailyRows lays out pictures, added newest first, as one flat list of cells with
 * filler, so that each month's header begins a row.
 */
using System.Globalization;

namespace Vitrail.Game.Tests.Content;

public sealed class DailyRowsTests
{
    /// <summary>
    /// With three cells a row, 03-18 ends at the second cell, so one "0" fills the row before the
    /// February header. In the second case 03-01 completes its row and no filler is needed.
    /// </summary>
    [Theory]
    [InlineData(3, "03-20 03-19 03-18 02-28 02-27", "03-20 000 000 [03-19] 00 00 03-19 03-18 0 [02-28] 00 00 02-28 02-27")]
    [InlineData(3, "03-04 03-03 03-02 03-01 02-28", "03-04 000 000 [03-03] 00 00 03-03 03-02 03-01 [02-28] 00 00 02-28")]
    [InlineData(2, "03-01 02-28 01-31", "03-01 000 [02-28] 00 02-28 0 [01-31] 00 01-31")]
    [InlineData(1, "03-02 03-01 02-28", "03-02 [03-01] 03-01 [02-28] 02-28")]
    public void MonthsStartOnARowOfTheirOwn(int perRow, string days, string expected)
    {
        var rows = new DailyRows();
        foreach (var day in days.Split(' '))
        {
            // The last second of the day in UTC would slip into the next day, and 02-28 into
            // March, if the date were read in a time zone further east.
            var lastSecond = DateTimeOffset.Parse($"2025-{day}T23:59:59Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds();
            rows.Add(new LevelData { LevelUuid = day }, lastSecond, perRow);
        }

        var cells = rows.Cells.Select(cell => cell.LevelUuid is DailyRows.HeaderUuid ? $"[{cell.OnlineDate:MM-dd}]" : cell.LevelUuid);
        Assert.Equal(expected, string.Join(' ', cells));
    }
}
