using System.Collections.Concurrent;
using System.Text.Json;

namespace Vitrail.Engine.Localisation;

/// <summary>
/// The localisation table. A language is every file of assets/texts/&lt;code&gt;/, each one flat JSON object from key to text;
/// what a language lacks is taken from English.
/// </summary>
public static class Texts
{
    public const string English = "en";
    public const string Chinese = "zh-CN";

    private const string Folder = "texts";

    private static readonly ConcurrentDictionary<string, Dictionary<string, string>> Tables = new();
    private static readonly ConcurrentDictionary<string, bool> Missing = new();

    public static event Action? Changed;

    /// <summary>The code of the current language, such as "en" or "zh-CN".</summary>
    public static string Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Changed?.Invoke();
            }
        }
    } = English;

    /// <summary>The keys that <see cref="Get"/> was asked for in vain.</summary>
    public static ICollection<string> MissingKeys => Missing.Keys;

    /// <summary>The text of a key that ought to exist. A missing one is recorded, and stands in for its own text.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
        {
            return text;
        }

        if (Missing.TryAdd(key, true))
        {
            Log.Warning($"No text for \"{key}\"");
        }

        return key;
    }

    /// <summary>The text of a key that may be absent, in the current language unless another is given.</summary>
    public static string? Find(string key, string? language = null) =>
        TableOf(language ?? Language).GetValueOrDefault(key) ?? TableOf(English).GetValueOrDefault(key);

    /// <summary>The language to show a user: theirs if the whole game is translated into it, otherwise English.</summary>
    public static string BestLanguageFor(string tag) =>
        Assets.FoldersIn(Folder)
            .Select(path => path[(Folder.Length + 1)..])
            .Where(code => $"{tag}-".StartsWith($"{code}-", StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(code => code.Length)
            .FirstOrDefault(code => TableOf(English).Keys.All(TableOf(code).ContainsKey)) ?? English;

    private static Dictionary<string, string> TableOf(string language) => Tables.GetOrAdd(language, Load);

    private static Dictionary<string, string> Load(string language)
    {
        var table = new Dictionary<string, string>();
        foreach (var path in Assets.FilesIn($"{Folder}/{language}", "*.json"))
        {
            using var document = JsonDocument.Parse(Assets.ReadText(path));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                table[entry.Name] = entry.Value.ToString();
            }
        }

        return table;
    }
}
