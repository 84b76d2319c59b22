/*
 * Turns the JSON text kept in the preferences into a list of souvenirs. Init replaces the whole
 * list at each call, and it is empty until then.
 */
using System.Globalization;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>The player's souvenirs, as the preferences hold them.</summary>
public sealed class SouvenirModel
{
    public List<SouvenirData> SouvenirDataList { get; private set; } = [];

    public void Init() => SouvenirDataList = Parse(FastPref.GetString("SOUSOUVENIR_DATA"));

    internal static List<SouvenirData> Parse(string json)
    {
        if (PlainJson.JsonDecode(json) is not Dictionary<string, object?> root
            || root.GetValueOrDefault(nameof(SouvenirDataList)) is not List<object?> entries)
        {
            return [];
        }

        try
        {
            // The entries are read while the list is being filled, so a failed conversion is
            // caught here and empties the whole result, whereas an entry without a name is merely
            // left out.
            return [.. entries.OfType<Dictionary<string, object?>>().Select(Read).Where(souvenir => souvenir.Name.Length > 0)];
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return [];
        }
    }

    /// <summary>
    /// A missing date becomes 0, but text such as "12x" throws FormatException, even in an entry
    /// without a name.
    /// </summary>
    private static SouvenirData Read(Dictionary<string, object?> entry) => new(
        entry.GetValueOrDefault("UrlIcon") as string,
        entry.GetValueOrDefault("Name") as string ?? "",
        entry.GetValueOrDefault("NameLocalized") as string,
        entry.GetValueOrDefault("DescriptionLocalized") as string,
        Convert.ToInt64(entry.GetValueOrDefault("Date"), CultureInfo.InvariantCulture));
}
