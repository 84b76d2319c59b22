using System.Collections;
using System.Globalization;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>Typed readers for the members of a <see cref="PlainJson"/> object. Anything else than an object has no members.</summary>
public static class UtilJson
{
    /// <summary>The member's text form; empty when it is missing or null.</summary>
    public static string ToDataStr(object? node, string key) => TryGet(node, key, out var value) ? PlainJson.TextOf(value) : "";

    /// <summary>Halves round to even. Throws when the member is no number or does not fit.</summary>
    public static int ToDataInt(object? node, string key, int defaultValue = 0) =>
        TryGet(node, key, out var value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : defaultValue;

    /// <summary>Throws when the member is no number.</summary>
    public static float ToDataFloat(object? node, string key, float defaultValue = 0) =>
        TryGet(node, key, out var value) ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : defaultValue;

    /// <summary>Throws when the member is neither a list nor null.</summary>
    public static List<object?>? ToDataList(object? node, string key) => TryGet(node, key, out var value) ? (List<object?>?)value : null;

    /// <summary>Whether a number is written without a fraction. A float never counts.</summary>
    public static bool IsInt(object? value) => value is not float && !PlainJson.TextOf(value).Contains('.');

    private static bool TryGet(object? node, string key, out object? value)
    {
        var map = node as IDictionary;
        value = map?[key];
        return map?.Contains(key) ?? false;
    }
}
