/*
 * Turns actions in the prayer feature into named analytics events. Each public method fixes an
 * event name and its parameter keys, and all of them pass through SendEvent to EventTrackSystem.
 * The class keeps no state. Dates and numeric ids are sent as invariant text, so they read the
 * same under every device language.
 */
using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Prayer;

/// <summary>The prayer feature's analytics events.</summary>
public sealed class PrayerPlusAnalysis
{
    public void ShowFaithMain() => SendEvent("faith_page_show");

    public void ShowFaithDialog() => SendEvent("faith_point_dialog_show");

    public void ShowFaithDialogShare() => SendEvent("faith_point_dialog_share");

    public void ShowPrayerCalender() => SendEvent("prayer_calender_show");

    public void SharePrayerCalender() => SendEvent("prayer_calender_share");

    public void OnResultPrayerShow() => SendEvent("prayer_finish_show");

    /// <summary>
    /// This id is already text and is sent unchanged, unlike the numeric card ids of the other
    /// events.
    /// </summary>
    public void OnResultPrayerAmen(string uuid) => SendEvent("prayer_amen_click", new() { ["id"] = uuid });

    public void ShowPrayerDevotional(DateTime date, int id, string from) =>
        SendEvent("faith_prayer_page_show", new() { ["date"] = Day(date), ["id"] = Id(id), ["from"] = from });

    public void OnClickAmen(DateTime date, int id) => SendEvent("faith_amen_click", new() { ["date"] = Day(date), ["id"] = Id(id) });

    public void OnClickVersecard(DateTime date, int id) =>
        SendEvent("faith_versecard_click", new() { ["date"] = Day(date), ["id"] = Id(id) });

    /// <summary>
    /// The type tells the buttons apart: the tab's help button sends "explain_button" and the
    /// devotional page's paint button sends "finish_button".
    /// </summary>
    public void OnClickFaithButton(string type) => SendEvent("faith_button_click", new() { ["type"] = type });

    public void ShareOrSavePrayer(DateTime date, string action, int id) =>
        SendEvent("faith_prayer_action", new() { ["date"] = Day(date), ["action"] = action, ["id"] = Id(id) });

    private static void SendEvent(string name, EventParameters? parameters = null) =>
        EventTrackSystem.Instance.SendTrackEvent(name, parameters);

    /// <summary>
    /// Two digits each for year, month and day, padded with zeros. The invariant culture keeps the
    /// Gregorian calendar where the device uses another.
    /// </summary>
    private static string Day(DateTime date) => date.ToString("yyMMdd", CultureInfo.InvariantCulture);

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
