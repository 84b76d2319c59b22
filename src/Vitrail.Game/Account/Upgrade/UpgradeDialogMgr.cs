/*
 * Reads the server's upgrade rules and shows the upgrade dialog when the running version is listed
 * as critical or is older than a rule's latest version. Init parses the rules and runs Check,
 * which does nothing until rules exist. A critical match ignores the reminder interval, while an
 * ordinary one needs more than three days since the last showing, a time kept in the device store.
 * The dialog page reports its showing and closing back here, where the events get their type.
 */
using System.Globalization;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Account.Upgrade;

/// <summary>Asks the players of old versions to update, as the server's rules say.</summary>
public sealed class UpgradeDialogMgr : Singleton<UpgradeDialogMgr>
{
    private const string LastShownKey = "UPGRADE_LAST";
    private const string Sortable = "s";
    private const int DaysBetweenReminders = 3;

    private List<UpgradeConfig>? _config;
    private bool _checked;
    private bool _isCritical;

    private static DateTime LastShown
    {
        get
        {
            if (!Device.Store.HasKey(LastShownKey))
                LastShown = DateTime.MinValue;
            var stored = Device.Store.GetString(LastShownKey);
            // Text that does not parse counts as a showing long ago, which makes a reminder due.
            return DateTime.TryParseExact(stored, Sortable, CultureInfo.InvariantCulture, default, out var time) ? time : DateTime.MinValue;
        }
        set => Device.Store.SetString(LastShownKey, value.ToString(Sortable, CultureInfo.InvariantCulture));
    }

    private string Type => _isCritical ? "critical" : "normal";

    public IReadOnlyList<UpgradeConfig> Rules => _config ?? [];

    public void Init(object? jsonConfig)
    {
        // Anything but a list gives an empty rule list, which still uses up the run's one check.
        _config = [.. (jsonConfig as List<object?> ?? []).Select(UpgradeConfig.From)];
        Check();
    }

    /// <summary>Tests the rules, once in a run.</summary>
    public void Check()
    {
        if (_config is null || _checked)
            return;

        _checked = true;
        foreach (var rule in _config.Where(rule => rule is { OS: 1, Level: 1 }))
        {
            // Entries are compared exactly, so a space after a comma belongs to the entry.
            if (rule.Critical.Split(',').Contains(AppInfo.Version))
            {
                // Set before the dialog shows, because the events read it through Type.
                _isCritical = true;
                ShowDialog();
                return;
            }
            // The loop goes on after an ordinary showing. LastShown is then the present, so
            // further ordinary rules are no longer due, but a later critical rule is still found.
            if (IsOlderThan(rule.Latest) && (Clock.Now - LastShown).TotalDays > DaysBetweenReminders)
                ShowDialog();
        }
    }

    public void OnUpgradeDialogShow() => EventTrackSystem.Instance.SendTrackEvent("upgrade_dialog_show", new() { ["type"] = Type });

    public void OnUpgradeDialogClose(bool upgrade) =>
        EventTrackSystem.Instance.SendTrackEvent(
            "upgrade_dialog_close", new() { ["type"] = Type, ["action"] = upgrade ? "upgrade" : "cancel" });

    private static bool IsOlderThan(string latest)
    {
        try
        {
            return UtilVersion.IsVersionOutdated(latest);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // A version that cannot be read counts as not newer, so the remaining rules are still
            // tested.
            return false;
        }
    }

    private static void ShowDialog()
    {
        UtilUI.Show(PageType.UpgradeDialog);
        LastShown = Clock.Now;
    }

    /// <param name="Critical">The versions that must update, separated by commas.</param>
    public sealed record UpgradeConfig(int OS, int Level, string Latest, string Critical)
    {
        public static UpgradeConfig From(object? json) => new(
            UtilJson.ToDataInt(json, "os", 1),
            UtilJson.ToDataInt(json, "level", 1),
            UtilJson.ToDataStr(json, "latest_version"),
            UtilJson.ToDataStr(json, "critical_versions"));
    }
}
