/*
 * Reports what happens to a picture from the moment it is listed, through opening, painting and
 * hints, to the result page's buttons. Public methods choose the event name and add what is
 * particular to it, while Listed, Hint, Acted and Exported build the parameters that several
 * events share. These return a new set on each call, so a caller may add keys without touching
 * another event. Counts such as taps, openings and finished pictures come from the caller; nothing
 * is counted here.
 */
using Vitrail.Game.Analytics.Links;
using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Analytics;

// A picture's life, from its cell in a list to the result page. An attribute is "image" or "animation".
public static partial class EventTracker
{
    /// <summary>
    /// Passed as the progress to leave the key out of the event. A progress of 0 is a real value
    /// and is reported.
    /// </summary>
    private const int NoProgress = -1;

    /// <summary>
    /// The lock type travels as "particular_kind", here and in ClickLevelDetail, so the two events
    /// can be compared on it.
    /// </summary>
    public static void ShowLevelItem(
        string id, ShowInPage from, int position, string? allCategory, string? byCategory, string lockType, int progress, string attribute)
    {
        var parameters = Listed(id, attribute, from, position, allCategory, byCategory);
        parameters["particular_kind"] = lockType;
        if (progress != NoProgress)
            parameters["progress"] = progress;
        Send("display_img_gallery", parameters);
    }

    public static void ClickLevelDetail(
        string id, ShowInPage from, int position, string? allCategory, string? byCategory, string lockType, int tapsToday, string attribute)
    {
        var parameters = Listed(id, attribute, from, position, allCategory, byCategory);
        parameters["particular_kind"] = lockType;
        // The same key "img_num" holds the day's taps here, but the day's openings in
        // EnterLevelDetail and FinishLevelDetail.
        parameters["img_num"] = tapsToday;
        Send("click_img_gallery", parameters);
    }

    /// <summary>
    /// The count is part of the event's name: the second tap sends "click_img_life_2", while 0 or a
    /// fifth tap sends nothing.
    /// </summary>
    public static void ClickLevel(string id, int tapsToday) =>
        SendIf(tapsToday is >= 1 and <= 4, $"click_img_life_{tapsToday}", new() { ["id"] = id });

    /// <param name="onlineDate">Seconds since 1970.</param>
    public static void StartOrFinishGaming(
        string id, int openedToday, ShowInPage from, int position, string? allCategory, string? byCategory, long onlineDate, bool isFinish)
    {
        // One set serves both the start and the finish, so a key added here appears in both
        // events. The keys differ from those of Listed for the same facts: the position is
        // "geographical_position" here and "place" there.
        var parameters = new EventParameters
        {
            ["id"] = id,
            ["numerical_quantity"] = openedToday,
            ["data_details"] = from.ToString(),
            ["geographical_position"] = PlainJson.TextOf(position),
            ["sort_all_sections"] = allCategory,
            ["sorting_process"] = byCategory,
            ["internet_activity_duration"] = AppUtil.GetDateFromTimeSpan(onlineDate),
        };
        // Where the picture was opened from is looked up only at the finish, by its id together
        // with the present place.
        if (isFinish)
            parameters["entrance_attribution"] = OpenFromHelper.Instance.GetOpenFrom(id, from.ToString());
        // The flag chooses between two event names, so the start and the finish are counted as
        // separate events and not by a parameter.
        Send(isFinish ? "img_completion_success" : "enter_img_load", parameters);
    }

    /// <summary>
    /// Carries the same listing facts as ShowLevelItem and ClickLevelDetail through Listed, which
    /// lets a picture be followed from cell to painting page. It has no lock type.
    /// </summary>
    public static void EnterLevelDetail(
        string id, ShowInPage from, int position, string? allCategory, string? byCategory, int openedToday, string attribute)
    {
        var parameters = Listed(id, attribute, from, position, allCategory, byCategory);
        parameters["img_num"] = openedToday;
        Send("enter_img_colorpage", parameters);
    }

    /// <param name="paintedAreas">Over the player's lifetime.</param>
    public static void PaintAreas(string id, long paintedAreas)
    {
        // This runs for every stroke, so nothing is built before the test.
        if (paintedAreas is 1 or 2)
            Send($"registration_complete_img_{paintedAreas}", new() { ["id"] = id });
    }

    /// <summary>One visit of the painting page.</summary>
    /// <param name="totalMilliseconds">The picture's whole painting time; reported only for a finished picture.</param>
    public static void LeaveOrIntoResult(
        string id, int seconds, int hints, int percent, int percentGained, int totalMilliseconds, string? byCategory, string attribute) =>
        Send("dur_color", new()
        {
            ["id"] = id,
            ["attribute"] = attribute,
            ["hue_timeframe"] = seconds,
            ["hint_usage"] = hints,
            ["expertise_progress"] = percent,
            ["arrangement_method"] = byCategory,
            ["development_change"] = percentGained,
            ["overall_time_spent"] = percent == 100 ? totalMilliseconds : 0,
        });

    /// <param name="finished">Over the player's lifetime.</param>
    public static void FinishLevel(string id, int finished) =>
        SendIf(finished is >= 1 and <= 4, $"completion_img_life_{finished}", new() { ["id"] = id });

    /// <summary>
    /// The time is in seconds under "overall_time_spent", whereas LeaveOrIntoResult sends
    /// milliseconds under that same key. The two events' values cannot be compared without dividing
    /// by 1000.
    /// </summary>
    public static void FinishLevelDetail(string id, int seconds, int openedToday, string? byCategory, string attribute) =>
        Send("img_finish", new()
        {
            ["id"] = id,
            ["attribute"] = attribute,
            ["overall_time_spent"] = seconds,
            ["arrangement_method"] = byCategory,
            ["img_num"] = openedToday,
        });

    public static void GetItems(string from) => Send("reward_proper", new() { ["information_content"] = from });

    public static void UseItems(string from) => Send("use_proper", new() { ["information_content"] = from });

    public static void NewUserGetItems(int count) => Send("count_newuser_hints", new() { ["numeral"] = count });

    /// <summary>
    /// Shares its parameters with SuccessClickHintArea, so only the event name tells the two apart.
    /// </summary>
    public static void SuccessUseHint(int hintsLeft, string id, int percent) => Send("success_use_hint", Hint(hintsLeft, id, percent));

    public static void SuccessClickHintArea(int hintsLeft, string id, int percent) =>
        Send("successf_click_hint_block", Hint(hintsLeft, id, percent));

    public static void ResultClickBack(string id, string? allCategory) =>
        Send("return_img", new() { ["id"] = id, ["all_sorts"] = allCategory });

    public static void ResultClickRestart(string id, ShowInPage from) => Send("retry_img", Acted(id, from));

    public static void ResultClickDelete(string id, ShowInPage from) => Send("delete_img", Acted(id, from));

    public static void ResultClickWatermark(string id, ShowInPage from) => Send("click_watermark_icon", Acted(id, from));

    public static void ResultClickWatermarkAd(string id, ShowInPage from) => Send("click_watermark_ad", Acted(id, from));

    /// <param name="shareWay">"more", "fb" or "ins".</param>
    public static void ResultClickShare(string id, ShowInPage from, string type, string attribute, string shareWay)
    {
        // The share way is added after Exported has built the set, so "download_img", which uses
        // the same builder, goes out without it.
        var parameters = Exported(id, from, type, attribute);
        parameters["share_way"] = shareWay;
        Send("share_img", parameters);
    }

    public static void ResultClickDownload(string id, ShowInPage from, string type, string attribute) =>
        Send("download_img", Exported(id, from, type, attribute));

    /// <summary>
    /// The time is in milliseconds and is sent as the float it arrives as, with no rounding.
    /// </summary>
    public static void ResultShowReplay(float milliseconds, int percent) =>
        Send("display_video", new() { ["time"] = milliseconds, ["prog"] = percent });

    /// <summary>
    /// The place is sent as the enum member's name, so renaming a member of ShowInPage changes the
    /// reported values. The position goes through PlainJson.TextOf instead of being sent as an int.
    /// </summary>
    private static EventParameters Listed(
        string id, string attribute, ShowInPage from, int position, string? allCategory, string? byCategory) =>
        new()
        {
            ["id"] = id,
            ["attribute"] = attribute,
            ["cause"] = from.ToString(),
            ["place"] = PlainJson.TextOf(position),
            ["complete_category_kind"] = allCategory,
            ["arrangement_method"] = byCategory,
        };

    private static EventParameters Hint(int hintsLeft, string id, int percent) =>
        new() { ["hint_num"] = hintsLeft, ["id"] = id, ["filling_progress"] = percent };

    /// <summary>
    /// Here the place goes under "reason_investigation", while Listed puts it under "cause".
    /// </summary>
    private static EventParameters Acted(string id, ShowInPage from) => new() { ["id"] = id, ["reason_investigation"] = from.ToString() };

    private static EventParameters Exported(string id, ShowInPage from, string type, string attribute) =>
        new() { ["id"] = id, ["reason_investigation"] = from.ToString(), ["type"] = type, ["attribute"] = attribute };
}
