using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Prayer;

/// <summary>The player's devotions and faith points, which are stored, and the cards fetched since the launch, which are not.</summary>
public sealed class PrayerPlusModule
{
    public const string TodayDevotionKey = "PrayerDevotionDate_";
    public const string TodayPlusDevotionDicKey = "PrayerPlusDevotionDic_";
    public const string KeyPref = "PRAY_STATE";

    private const string FaithPointsKey = "PrayerFaithPoints";
    private const string DevotionDaysKey = "PrayerDevotionDays";
    private const string GameplayUsedKey = "PrayerGameplayUsed";
    private const string RedDotKey = "PrayerPlusRedDotLastDay";
    private const string PrayerDaysKey = KeyPref + "Days";

    private readonly Dictionary<string, PrayerCardStruct> _prayerCardDict = [];

    public int FaithPoints => FastPref.GetInt(FaithPointsKey);

    public int DevotionDays => FastPref.GetInt(DevotionDaysKey);

    /// <summary>Whether the explanation has been shown.</summary>
    public bool GameplayUsed => FastPref.GetBool(GameplayUsedKey);

    /// <summary>The day of use on which the tab's red dot was last cleared.</summary>
    public int LastComebackDays => FastPref.GetInt(RedDotKey, -1);

    /// <summary>Counts the Amens said over daily pictures.</summary>
    public int PrayerDays => Device.Store.GetInt(PrayerDaysKey);

    public bool TodayDevotion { get => GetTodayDevotion(null); set => SetTodayDevotion(value, null); }

    public PrayerCardStruct? GetPrayerCardByDate(DateTime date) => _prayerCardDict.GetValueOrDefault(date.ToDayKey());

    public PrayerCardStruct? GetTodayPrayerCard() => GetPrayerCardByDate(Clock.Today);

    public void SetPrayerCardDict(Dictionary<string, PrayerCardStruct>? cards)
    {
        foreach (var (day, card) in cards ?? [])
            _prayerCardDict[day] = card;
    }

    /// <summary>The month's record, which has a member for the number of each day of devotion.</summary>
    public Dictionary<string, object?> GetPrayStateByMonth(DateTime date) =>
        PlainJson.JsonDecode(FastPref.GetString(MonthKey(date), "{}")) as Dictionary<string, object?> ?? [];

    public void SetPrayStateByMonth(DateTime date)
    {
        var record = GetPrayStateByMonth(date);
        record[DayMember(date)] = 1;
        FastPref.SetString(MonthKey(date), PlainJson.JsonEncode(record));
    }

    public bool HasPrayedOn(DateTime date) => GetPrayStateByMonth(date).ContainsKey(DayMember(date));

    public bool GetTodayPrayed() => HasPrayedOn(Clock.Today);

    /// <param name="dateStr">A day key; today when empty.</param>
    public bool GetTodayDevotion(string? dateStr) => FastPref.GetBool(DevotionKey(dateStr));

    /// <inheritdoc cref="GetTodayDevotion"/>
    public void SetTodayDevotion(bool isDevotion, string? dateStr) => FastPref.SetBool(DevotionKey(dateStr), isDevotion);

    /// <summary>Adds to the points.</summary>
    public void SetFaithPoints(int nums, bool animation)
    {
        FastPref.SetInt(FaithPointsKey, FaithPoints + nums);
        if (animation)
            Bus.Send(new ComEventShowUI(PageType.PrayerFaithAnimation, Parameter: nums));
    }

    /// <summary>Adds one day.</summary>
    public void SetDevotionDays() => FastPref.SetInt(DevotionDaysKey, DevotionDays + 1);

    public void SetGameplayUsed(bool used) => FastPref.SetBool(GameplayUsedKey, used);

    public void SetLastComebackDays(int days) => FastPref.SetInt(RedDotKey, days);

    /// <summary>Counts the Amen over a daily picture, unless its day is one of devotion already. It marks no day in the calendar.</summary>
    public void SetPrayState(long onlineDate, bool hasPrayed)
    {
        if (!HasPrayedOn(UtilTime.GetDateTime(onlineDate)))
            Device.Store.SetInt(PrayerDaysKey, PrayerDays + 1);
    }

    private static string DevotionKey(string? dateStr) =>
        TodayDevotionKey + (string.IsNullOrEmpty(dateStr) ? Clock.Today.ToDayKey() : dateStr);

    private static string MonthKey(DateTime date) => $"{TodayPlusDevotionDicKey}{date.Year}{date.Month}";

    private static string DayMember(DateTime date) => $"{date.Day}";
}
