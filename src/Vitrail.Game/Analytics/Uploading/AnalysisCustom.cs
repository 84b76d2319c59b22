/*
 * Turns event and attribution parameters into JSON text and passes them to the uploader. Serilize
 * walks nested maps and lists recursively, and Quote writes strings, keys and any value without a
 * JSON form of its own. Both push methods go through it, so escaping is decided in one place.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Vitrail.Game.Analytics.Uploading;

/// <summary>Hands parameter maps to the uploader in the JSON form that it expects: compact, and in printable ASCII.</summary>
internal static class AnalysisCustom
{
    /// <summary>
    /// Null parameters stay null, because Serilize would turn them into the text "null".
    /// </summary>
    public static void PushEvent(string eventName, EventParameters? properties) =>
        Outside.Uploader.PushEvent(eventName, properties is null ? null : Serilize(properties));

    public static void PushAttribution(EventParameters properties)
    {
        Outside.Uploader.PushAttribution(
            Pick("conversion"), Pick("campaign"), Pick("mediaSource"), Pick("adGroup"), Pick("adName"), Serilize(properties));

        // A missing key gives an empty string, but a value that is present and not a string gives
        // null.
        string? Pick(string key) => properties.TryGetValue(key, out var value) ? value as string : "";
    }

    public static string Serilize(object? value) => value switch
    {
        null => "null",
        bool truth => truth ? "true" : "false",
        string text => Quote(text),
        IDictionary map => $"{{{string.Join(',', map.Keys.Cast<object>().Select(key => $"{Quote(key)}:{Serilize(map[key])}"))}}}",
        IList list => $"[{string.Join(',', list.Cast<object?>().Select(Serilize))}]",
        decimal number => Serilize((double)number),

        // An infinite number has no JSON form, and would cost the event all its parameters.
        float number when float.IsFinite(number) => PlainJson.TextOf(number),
        double number when double.IsFinite(number) => PlainJson.TextOf(number),
        sbyte or byte or short or ushort or int or uint or long or ulong => PlainJson.TextOf(value),
        _ => Quote(value),
    };

    private static string Quote(object value)
    {
        var json = new StringBuilder("\"");
        foreach (var character in PlainJson.TextOf(value))
        {
            _ = character switch
            {
                '"' or '\\' => json.Append('\\').Append(character),
                '\b' => json.Append(@"\b"),
                '\f' => json.Append(@"\f"),
                '\n' => json.Append(@"\n"),
                '\r' => json.Append(@"\r"),
                '\t' => json.Append(@"\t"),
                < ' ' or > '~' => json.Append(CultureInfo.InvariantCulture, $@"\u{(int)character:x4}"),
                _ => json.Append(character),
            };
        }
        return json.Append('"').ToString();
    }
}
