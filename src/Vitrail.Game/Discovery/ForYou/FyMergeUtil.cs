using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Discovery.ForYou;

/// <summary>Deals the pool's pictures into the pages of "New", which run from the newest to the oldest.</summary>
public static partial class FyMergeUtil
{
    private const int LastSecondOfDay = 24 * 60 * 60 - 1;

    public static FyMergeModule Module => FyMergeMgr.Instance.Module;

    public static FyMergeDataProvider DataProvider => FyMergeMgr.Instance.DataProvider;

    /// <summary>The first page, with each past merge day's pictures as a block at the head of that day.</summary>
    public static List<LevelData> GetMergedList(List<LevelData> targetList, bool hasTodayNew, DateTime today)
    {
        if (DataProvider.ForYouData is not { Count: > 0 } pool)
            return targetList;

        RestoreForYouCacheTime(pool);
        var history = ParseHistory(Module.HistoryRaw);
        if (hasTodayNew)
            UpdateHistoryIfNeeded(history, pool.Count, today);
        if (Module.MigrationLastDate == default && Module.FirstVisitDate == default)
            Module.FirstVisitDate = today;

        var result = targetList.ToList();
        var undealt = new Queue<LevelData>(pool);
        foreach (var record in history)
        {
            if (record.Date > today)
            {
                // The clock was set back: these pictures stay reserved for their day.
                undealt = new Queue<LevelData>(undealt.Skip(record.Count));
                continue;
            }

            var dayEnd = UtilTime.GetTotalSeconds(record.Date) + LastSecondOfDay;
            var batch = Deal(undealt, record, dayEnd, targetList);
            if (TryInsertBlock(result, batch, dayEnd))
                continue;
            foreach (var level in batch)
                Module.PendingForYouItems[level.LevelUuid] = (level.ForYouCacheTime, dayEnd);
        }

        Module.FlushForYouCacheTime();
        return result;
    }

    /// <summary>Puts the waiting blocks whose day a later page reaches into that page.</summary>
    public static void TryInsertPendingItems(List<LevelData> page)
    {
        var pending = Module.PendingForYouItems;
        if (page.Count == 0 || DataProvider.ForYouData is not { } pool)
            return;

        var waiting = pool.Where(level => pending.ContainsKey(level.LevelUuid)).DistinctBy(level => level.LevelUuid).ToList();
        page.RemoveAll(level => waiting.Exists(other => other.LevelUuid == level.LevelUuid));
        foreach (var day in waiting.GroupBy(level => pending[level.LevelUuid].DayEnd).OrderByDescending(day => day.Key))
        {
            var block = day.OrderByDescending(level => pending[level.LevelUuid].Time).ToList();
            if (TryInsertBlock(page, block, day.Key))
                block.ForEach(level => pending.Remove(level.LevelUuid));
        }
    }

    /// <summary>The place of the first picture that is older than a time, or the end.</summary>
    public static int GetInsertStartPos(List<LevelData> list, long time) =>
        list.TakeWhile(level => (level.ForYouCacheTime > 0 ? level.ForYouCacheTime : level.LevelOnlineDate) >= time).Count();

    public static void RestoreForYouCacheTime(IEnumerable<LevelData> pool)
    {
        foreach (var level in pool)
        {
            if (Module.GetForYouCacheTime(level.LevelUuid) is > 0 and var time)
                level.ForYouCacheTime = time;
        }
    }

    /// <summary>Takes a day's share off the pool, and gives a display time to those that have none.</summary>
    private static List<LevelData> Deal(Queue<LevelData> undealt, HistoryRecord record, long dayEnd, List<LevelData> page)
    {
        var firstVisit = Module.FirstVisitDate;
        var skipsPainted = record.Date > (Module.MigrationLastDate == default ? firstVisit : Module.MigrationLastDate);
        var batch = new List<LevelData>();
        while (batch.Count < record.Count && undealt.TryDequeue(out var level))
        {
            var isDealt = level.ForYouCacheTime > 0;
            var isRecent = firstVisit != default && level.OnlineDate.Date > firstVisit;
            if (isRecent && (!isDealt || page.Exists(other => other.LevelUuid == level.LevelUuid)))
                continue;

            if (!isDealt)
            {
                if (skipsPainted && level.LevelSave is { IsNoProgress: false })
                    continue;
                level.ForYouCacheTime = dayEnd - Math.Min(batch.Count, LastSecondOfDay);
                Module.SaveForYouCacheTime(level.LevelUuid, level.ForYouCacheTime);
            }

            batch.Add(level);
        }

        return batch;
    }

    /// <summary>Moves pictures to the head of their day. Answers false, leaving them out, when the list ends before that day.</summary>
    private static bool TryInsertBlock(List<LevelData> list, List<LevelData> block, long dayEnd)
    {
        list.RemoveAll(level => block.Exists(other => other.LevelUuid == level.LevelUuid));
        var position = GetInsertStartPos(list, dayEnd);
        if (position == list.Count)
            return false;

        list.InsertRange(position, block);
        return true;
    }
}
