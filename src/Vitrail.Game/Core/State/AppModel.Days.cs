using System.Globalization;

namespace Vitrail.Game.Core.State;

public sealed partial class AppModel
{
    private bool? _cacheIsFirstRun;
    private bool? _isFirstRunToday;
    private bool? _isFirstRunAfterUpdate;

    /// <summary>True throughout the first process after installation.</summary>
    public bool IsFirstRun => _cacheIsFirstRun ??= ClaimFirstRun();

    /// <summary>True throughout the first process of a new version, the very first included.</summary>
    public bool IsFirstRunAfterUpdate => _isFirstRunAfterUpdate ??= ClaimVersion();

    /// <summary>The last answer of <see cref="IsFirstRunTodayRealTime"/>.</summary>
    public bool IsFirstRunToday => _isFirstRunToday ?? IsFirstRunTodayRealTime;

    /// <summary>The app has not been counted as opened on this calendar day.</summary>
    public bool IsFirstRunTodayRealTime => (bool)(_isFirstRunToday = !UtilTime.IsSameDay(LastRunTime, Clock.Now));

    /// <summary>Stamped by the first read.</summary>
    public DateTime FirstRunTime { get => ReadTime("FirstRunTime", Clock.Now); set => WriteTime("FirstRunTime", value); }

    public DateTime LastRunTime { get => ReadTime("LastRunTime", DateTime.MinValue); set => WriteTime("LastRunTime", value); }

    public string LastAppVersion { get => Store.GetString("LastAppVersion", "0"); set => Store.SetString("LastAppVersion", value); }

    /// <summary>The calendar days on which the app was used. Before the first count, every earlier day is taken as one.</summary>
    public int ComebackAppDays
    {
        get => Store.GetInt("ComebackAppDays", CurrentNaturalDay - 1);
        set => Store.SetInt("ComebackAppDays", value);
    }

    /// <summary>The day for which the daily missions were last made. The default equals no day.</summary>
    public string LastTime
    {
        get => Store.GetString("DAILYMISSION_LastRefreshDate", "yyyy-MM-dd");
        set => Store.SetString("DAILYMISSION_LastRefreshDate", value);
    }

    /// <summary>0 in the first 24 hours.</summary>
    public int CurrentUserDay => (Clock.Now - FirstRunTime).Days;

    /// <summary>1 in the first 24 hours.</summary>
    public int CurrentDay => CurrentUserDay + 1;

    /// <summary>1 on the calendar day of the first run.</summary>
    public int CurrentNaturalDay => (Clock.Now.Date - FirstRunTime.Date).Days + 1;

    public bool IsFirst24Hours => CurrentDay == 1;

    /// <summary>The second 24 hours only.</summary>
    public bool IsFirst48Hours => CurrentDay == 2;

    /// <summary>The third 24 hours only.</summary>
    public bool IsFirst72Hours => CurrentDay == 3;

    private static bool ClaimFirstRun()
    {
        var isFirst = !Store.HasKey("IsFirstRun");
        if (isFirst)
        {
            Store.SetInt("IsFirstRun", 1);
        }

        return isFirst;
    }

    private bool ClaimVersion()
    {
        var isNew = LastAppVersion != AppInfo.Version;
        LastAppVersion = AppInfo.Version;
        return isNew;
    }

    // A damaged text counts as none: these times are read before anything else, and must never stop the game from starting.
    private static DateTime ReadTime(string key, DateTime whenAbsent)
    {
        if (DateTime.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, out var stored))
        {
            return stored;
        }

        WriteTime(key, whenAbsent);
        return whenAbsent;
    }

    private static void WriteTime(string key, DateTime time) => Store.SetString(key, time.ToString("s", CultureInfo.InvariantCulture));
}
