/*
 * Turns the remote configuration into a mode number and a list of rules, and offers the measures
 * and comparisons by which those rules are judged. Load the configuration before reading
 * UserProtectSwitch or UserProtectRules, which are shared static state. Without a configuration
 * both keep their last values.
 */
using System.Globalization;

namespace Vitrail.Game.Ads.Policies;

/// <summary>Reads the launch configuration's rules for the protection of new players.</summary>
public static class ADProtectUtil
{
    public const string SwitchKey = "remove_int_config";

    private const int UserDay = 1;
    private const int PicturesStarted = 2;
    private const int PicturesFinished = 3;
    private const int MinutesPlayed = 4;
    private const int Below = -1;
    private const int AtLeast = 0;
    private const int Above = 1;

    public static int UserProtectSwitch { get; private set; }

    public static IReadOnlyList<UserProtectConfig>? UserProtectRules { get; private set; }

    public static void _LoadUserProtectConfigFromCMS()
    {
        if (ConfigModel.Instance.RemoteConfigJson is not { } config)
            return;
        var setting = config.GetValueOrDefault(SwitchKey);
        // A missing or unreadable setting gives 0. Text such as "1.0" is accepted and becomes 1.
        UserProtectSwitch = double.TryParse(PlainJson.TextOf(setting), CultureInfo.InvariantCulture, out var mode)
            ? (int)Math.Round(mode)
            : 0;
        // Rules are read only when the switch is present too; otherwise the earlier list stays.
        if (setting is not null && config.GetValueOrDefault("new_user_protect_rules") is { } rules)
            ResolveJson(rules);
    }

    /// <param name="rules">A list, or one as JSON text.</param>
    public static void ResolveJson(object rules)
    {
        // Cleared first, so a list that cannot be read leaves null, not the previous rules. One
        // bad rule discards the whole list.
        UserProtectRules = null;
        try
        {
            if ((rules is string text ? PlainJson.JsonDecode(text) : rules) is List<object?> list)
                UserProtectRules = [.. list.Select(ReadRule)];
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            DebugLogger.Log($"[ADProtectUtil] 解析配置异常: {error}", nameof(ADProtectUtil));
        }
    }

    public static int GetAppValue(int action, AppModel app) => action switch
    {
        UserDay => app.CurrentUserDay,
        PicturesStarted => app.CurrentPlayLevelCount,
        PicturesFinished => app.CurrentFinishLevelCount,
        MinutesPlayed => app.CurrentPlayMinutes,
        _ => 0,
    };

    /// <summary>
    /// With value 3, a measure of 3 passes AtLeast but neither Above nor Below. An unknown
    /// comparison never holds.
    /// </summary>
    public static bool Compare(int measure, int value, int equal) => equal switch
    {
        AtLeast => measure >= value,
        Above => measure > value,
        Below => measure < value,
        _ => false,
    };

    /// <summary>
    /// True only for a single rule that asks for a day above 1 or more, which day 0 cannot meet.
    /// </summary>
    public static bool IsFirstDayNoInterstitial() => UserProtectRules is [{ action: UserDay, value: > 0, equal: Above }];

    /// <summary>
    /// A rule without action, value and comparison reads as "user day at least 1".
    /// </summary>
    private static UserProtectConfig ReadRule(object? rule) => new(
        UtilJson.ToDataInt(rule, "action", UserDay),
        UtilJson.ToDataInt(rule, "value", 1),
        UtilJson.ToDataInt(rule, "equal", AtLeast),
        UtilJson.ToDataInt(rule, "logic"));

    /// <param name="action">Which measure is compared with the value.</param>
    /// <param name="equal">How they are compared.</param>
    /// <param name="logic">0 for a rule that must hold together with its like; any other is enough by itself.</param>
    public sealed record UserProtectConfig(int action, int value, int equal, int logic);
}
