/*
 * Keeps what the merge has decided between launches: the history of dealt days, the plan of daily
 * counts, several dates and each picture's display time. FyMergeUtil works from it: it parses
 * HistoryRaw, takes the next share from InsertPlanByDay and stores the longer history again. Most
 * values go straight to FastPref on each set, as text in the invariant culture, and text that
 * can't be read back counts as unset. Display times differ: they are loaded once, changed in
 * memory, and stored only by FlushForYouCacheTime, which must therefore follow the saves.
 * PendingForYouItems lives in memory only.
 */
using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Discovery.ForYou;

/// <summary>What the merge remembers, so that the same days get the same pictures at every launch.</summary>
public sealed class FyMergeModule
{
    public const string RemotePlanKey = "foryou_daily_update_quantity";

    private const string HistoryKey = "fy_merge_history";
    private const string NewInstallKey = "fy_merge_new_install";
    private const string MaxReachedKey = "fy_merge_max_reached_date";
    private const string PlanKey = "fy_merge_insert_plan_by_day";
    private const string MigratedKey = "fy_merge_legacy_migrated";
    private const string MigrationDateKey = "fy_merge_migration_last_date";
    private const string FirstVisitKey = "fy_merge_first_visit_date";
    private const string TimesKey = "fy_merge_cache_time_map";
    private const string DateFormat = "yyyyMMdd";

    /// <summary>
    /// Used when neither the stored nor the remote text holds a positive count. The index is the
    /// number of days already in the history, not days on the calendar, so a skipped day uses up no
    /// share. These eight shares add up to 98 pictures.
    /// </summary>
    private static readonly int[] DefaultInsertPlanByDay = [18, 18, 18, 16, 10, 8, 6, 4];

    /// <summary>Pictures whose place lies beyond the part of "New" that has been loaded.</summary>
    public Dictionary<string, (long Time, long DayEnd)> PendingForYouItems { get; } = [];

    public string HistoryRaw { get => FastPref.GetString(HistoryKey); set => FastPref.SetString(HistoryKey, value); }

    public bool IsLegacyMigrated { get => FastPref.GetBool(MigratedKey); set => FastPref.SetBool(MigratedKey, value); }

    /// <summary>The latest day of a merge. Like the other dates, it is the minimum while unset.</summary>
    public DateTime MaxReachedDate { get => ReadDate(MaxReachedKey); set => WriteDate(MaxReachedKey, value); }

    public DateTime MigrationLastDate { get => ReadDate(MigrationDateKey); set => WriteDate(MigrationDateKey, value); }

    public DateTime FirstVisitDate { get => ReadDate(FirstVisitKey); set => WriteDate(FirstVisitKey, value); }

    /// <summary>An install that is updated before its first merge stops counting as new.</summary>
    public bool IsNewInstall
    {
        // Reading this can write. The first read fixes the answer from IsFirstRun, and later reads
        // can only turn true into false, never back. An empty MaxReachedKey is the sign that no
        // merge day has been recorded.
        get
        {
            var app = AppModel.Instance;
            if (!FastPref.HasKey(NewInstallKey))
            {
                FastPref.SetBool(NewInstallKey, app.IsFirstRun);
            }
            else if (FastPref.GetBool(NewInstallKey) && app.IsFirstRunAfterUpdate && !app.IsFirstRun
                && FastPref.GetString(MaxReachedKey) == "")
            {
                FastPref.SetBool(NewInstallKey, false);
            }

            return FastPref.GetBool(NewInstallKey);
        }
    }

    /// <summary>How many pictures each merge day gets. The first usable plan is kept for good.</summary>
    public int[] InsertPlanByDay
    {
        get
        {
            // The stored plan comes before the remote one, so a changed remote value can't alter
            // the shares of a history that is under way. Unusable pieces are dropped and later
            // ones move up: "18,x,0,5" gives 18 for the first day and 5 for the second.
            if (ParseCounts(FastPref.GetString(PlanKey)) is { Length: > 0 } stored)
                return stored;

            var remote = UtilEngine.GetConfigValueByRemoteHome(RemotePlanKey, "");
            var plan = ParseCounts(remote).Length > 0 ? remote : string.Join(',', DefaultInsertPlanByDay);
            FastPref.SetString(PlanKey, plan);
            return ParseCounts(plan);
        }
    }

    private Dictionary<string, long> Times => field ??= LoadForYouTimeCache();

    /// <summary>
    /// Only the online date is cut to its day, so today must be a date at midnight or nothing
    /// matches.
    /// </summary>
    public static bool HasTodayNewLevel(List<LevelData> levels, DateTime today) => levels.Exists(level => level.OnlineDate.Date == today);

    /// <summary>
    /// Writes "yyyyMMdd:count" pieces joined by commas, the form that ParseHistory splits again.
    /// The order of the records is kept, and it matters, because the pool is dealt out in that
    /// order.
    /// </summary>
    public static string FormatHistory(IEnumerable<HistoryRecord> records) =>
        string.Join(',', records.Select(record => FormattableString.Invariant($"{record.Date:yyyyMMdd}:{record.Count}")));

    /// <summary>
    /// Zero stands for a picture without a stored time; RestoreForYouCacheTime accepts only times
    /// above it.
    /// </summary>
    public long GetForYouCacheTime(string uuid) => Times.GetValueOrDefault(uuid);

    public void SaveForYouCacheTime(string uuid, long time) => Times[uuid] = time;

    /// <summary>
    /// GetMergedList calls this once after all days are dealt, so the whole map is written in one
    /// go. An empty map writes nothing and leaves the stored text as it was.
    /// </summary>
    public void FlushForYouCacheTime()
    {
        if (Times.Count > 0)
        {
            FastPref.SetString(
                TimesKey, string.Join(',', Times.Select(entry => FormattableString.Invariant($"{entry.Key}:{entry.Value}"))));
        }
    }

    /// <summary>The positive numbers of a comma-separated text; anything else in it is skipped.</summary>
    internal static int[] ParseCounts(string text) => [.. text.Split(',').Select(ParseCount).Where(count => count > 0)];

    /// <summary>
    /// Text that is no number, or too large for an int, becomes 0, which ParseCounts and
    /// ParseHistory both filter out.
    /// </summary>
    internal static int ParseCount(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0;

    internal static DateTime ParseDate(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : default;

    /// <summary>
    /// Skips each entry that isn't a non-empty id and a whole number around one colon, so an empty
    /// store gives an empty map. If an id occurs twice, the later entry wins.
    /// </summary>
    private static Dictionary<string, long> LoadForYouTimeCache()
    {
        var times = new Dictionary<string, long>();
        foreach (var entry in FastPref.GetString(TimesKey).Split(','))
        {
            if (entry.Split(':') is [{ Length: > 0 } uuid, var seconds]
                && long.TryParse(seconds, CultureInfo.InvariantCulture, out var time))
            {
                times[uuid] = time;
            }
        }

        return times;
    }

    private static DateTime ReadDate(string key) => ParseDate(FastPref.GetString(key));

    private static void WriteDate(string key, DateTime date) =>
        FastPref.SetString(key, date.ToString(DateFormat, CultureInfo.InvariantCulture));
}
