using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vitrail.Game.Core.Utilities;

/// <summary>Small conveniences, and the typed readers of the launch reply's remote configuration.</summary>
public static partial class UtilEngine
{
    [GeneratedRegex("(http://|https://)?([^/]*)")]
    private static partial Regex HostPattern { get; }

    // Device rules are asked for from the first frame on, before the model is there.
    private static Dictionary<string, object?>? RemoteHome => BaseContainer.Current.GetModel<ConfigModel>()?.RemoteConfigJson;

    /// <exception cref="FormatException">The value's text is not a whole number.</exception>
    public static int ToInt(object? value) => value as int? ?? int.Parse(PlainJson.TextOf(value), CultureInfo.InvariantCulture);

    public static bool IsNearlyEqual(Vector3 one, Vector3 other, float tolerance) =>
        Vector3.LessThanAll(Vector3.Abs(one - other), new Vector3(tolerance));

    /// <summary>The host of an address, with its port if it has one.</summary>
    public static string GetHost(string url) => HostPattern.Match(url).Groups[2].Value;

    /// <summary>Whether a cached reply is due to be fetched again.</summary>
    public static bool IsNeedFetch(DateTime lastFetch) =>
        AppModel.Instance.IsFirstRunAfterUpdate
        || AppModel.Instance.IsFirstRunToday
        || (Clock.Now - lastFetch).TotalHours >= ConfigModel.Instance.ApiCacheValidityTime;

    public static bool IsOpenByRemoteHome(string key, bool defaultValue) => GetConfigValueByRemoteHome(key, defaultValue);

    /// <summary>The key's value if it is of just this type. Numbers are doubles, so give a double as their default.</summary>
    /// <param name="cache">Remembers the value, and answers with it when a later configuration lacks the key.</param>
    public static T GetConfigValueByRemoteHome<T>(string key, T defaultValue, bool cache = false)
    {
        if (RemoteHome is not { } config)
        {
            return defaultValue;
        }

        if (config.GetValueOrDefault(key) is T value)
        {
            if (cache)
            {
                CacheMgr.Instance.SetString(key, PlainJson.TextOf(value));
            }

            return value;
        }

        return cache && CacheMgr.Instance.GetString(key) is { Length: > 0 } remembered
            ? (T)Convert.ChangeType(remembered, typeof(T), CultureInfo.InvariantCulture)
            : defaultValue;
    }

    /// <summary>Admits or drops information lines, unless developer mode is stored as on.</summary>
    public static void SetLogEnable(bool enable)
    {
        var stored = Device.Store.GetInt(AppModel.DebugKey);
        Log.Info($"set log enable {enable} {stored}");
        if (stored != 1)
        {
            Log.MinimumLevel = enable ? LogLevel.Info : LogLevel.Warning;
        }
    }
}
