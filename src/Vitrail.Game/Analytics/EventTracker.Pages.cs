using Vitrail.Game.Home.Cells;

namespace Vitrail.Game.Analytics;

// Home pages, settings and guides.
public static partial class EventTracker
{
    public static void ShowMainPage() => Send("display_homepage");

    public static void ShowLibrary() => Send("show_librarypage");

    public static void ShowDaily() => Send("show_dailypage");

    public static void ShowMyPainting() => Send("show_mypainting");

    public static void ShowSettingPage() => Send("display_settingpage");

    /// <param name="status">"open" or "close".</param>
    public static void ModifySetting(string button, string status) =>
        Send("modify_settingspage", new() { ["btn"] = button, ["status"] = status });

    /// <param name="style">The option's number, counted from 1.</param>
    public static void ShowHighlightSetting(int style) => Send("display_highlightpage", new() { ["style"] = PlainJson.TextOf(style) });

    /// <param name="action">"click" or "later".</param>
    /// <param name="goStore">"yes" or "no".</param>
    public static void ShowScoreGuidance(string action, string goStore, int score, string origin) => Send("display_assistance_rating", new()
    {
        ["click_interaction"] = action,
        ["store_operation"] = goStore,
        ["score_assignment"] = score,
        ["design_preference"] = origin,
    });

    /// <param name="dataType">"ui" when the list is shown, "data" when its pictures arrive.</param>
    public static void ShowSimilarPage(ShowInPage showInPage, string uuid, string? allCategory, string dataType, int count) =>
        Send("recommend_page_loaded", new()
        {
            ["cause"] = showInPage.ToString(),
            ["paint_id"] = uuid,
            ["complete_category_kind"] = allCategory,
            ["type"] = dataType,
            ["stats"] = count,
        });

    /// <param name="timing">"open", "finish" or "skip".</param>
    public static void ShowFunctionGuide(string scene, string timing, string skipStep = "")
    {
        var parameters = new EventParameters { ["scene"] = scene, ["timing"] = timing };
        if (timing == "skip")
            parameters["skip_step"] = skipStep;
        Send("guide_display", parameters);
    }
}
