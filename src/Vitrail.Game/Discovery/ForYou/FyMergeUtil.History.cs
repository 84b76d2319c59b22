namespace Vitrail.Game.Discovery.ForYou;

// The days that have been given pictures.
public static partial class FyMergeUtil
{
    private const string LegacyStartKey = "cache_for_you_0";

    public static List<HistoryRecord> ParseHistory(string text) =>
    [
        .. text.Split(',')
            .Select(piece => piece.Split(':'))
            .Where(parts => parts.Length == 2)
            .Select(parts => new HistoryRecord(FyMergeModule.ParseDate(parts[0]), FyMergeModule.ParseCount(parts[1])))
            .Where(record => record.Date != default && record.Count > 0),
    ];

    /// <summary>Gives today the plan's next share, unless it has one, the plan or pool is used up, or the clock was set back.</summary>
    public static void UpdateHistoryIfNeeded(List<HistoryRecord> history, int poolSize, DateTime today)
    {
        var plan = Module.InsertPlanByDay;
        var left = poolSize - history.Sum(record => (long)record.Count);
        if (history.Count >= plan.Length || history.Exists(record => record.Date == today) || today < Module.MaxReachedDate || left <= 0)
            return;

        history.Add(new HistoryRecord(today, (int)Math.Min(plan[history.Count], left)));
        Module.HistoryRaw = FyMergeModule.FormatHistory(history);
    }

    /// <summary>Older versions stored only the day on which they began; this makes a history of it, once.</summary>
    public static void HandleLegacyMigration()
    {
        if (Module.IsLegacyMigrated || CacheMgr.Instance.GetLong(LegacyStartKey) is not (> 0 and var seconds))
            return;

        if (DataProvider.DayNumbers.Count > 0)
        {
            var start = UtilTime.GetDateTime(seconds).Date;
            var days = Math.Min((Clock.Today - start).Days + 1, Module.InsertPlanByDay.Length);
            var records = DataProvider.DayNumbers.Take(days).Select((count, day) => new HistoryRecord(start.AddDays(day), count)).ToList();
            Module.HistoryRaw = FyMergeModule.FormatHistory(records);
            if (records.Count > 0)
                Module.MigrationLastDate = records[^1].Date;
            if (Module.FirstVisitDate == default)
                Module.FirstVisitDate = start;
        }

        Module.IsLegacyMigrated = true;
    }
}
