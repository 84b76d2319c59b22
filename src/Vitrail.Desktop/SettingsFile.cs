using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Configuration.Json;
using Vitrail.Game.Core.State;

namespace Vitrail.Desktop;

/// <summary>
/// appsettings.json as the settings read it, which also keeps what kind of JSON value a key was given where its text cannot tell:
/// a list with nothing in it reads as "", a section with nothing in it as no value and true as "True".
/// </summary>
internal sealed class SettingsFile(JsonStreamConfigurationSource source) : JsonStreamConfigurationProvider(source), IDescribedSettings
{
    /// <summary>As the settings themselves read the file.</summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, string> _words = new(StringComparer.OrdinalIgnoreCase);

    public static IConfigurationBuilder Add(IConfigurationBuilder builder, Stream file) => builder.Add(new FileSource { Stream = file });

    public string? Describe(string key) => _words.GetValueOrDefault(key);

    public override void Load(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.ToArray();
        base.Load(new MemoryStream(bytes));

        // The settings have read it, so it is JSON with no key twice.
        using var document = JsonDocument.Parse(bytes, Options);
        Describe(document.RootElement, "");
    }

    /// <summary>Walks the file as the settings do, a section's keys and a list's places joined by colons.</summary>
    private void Describe(JsonElement element, string key)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var properties = 0;
                foreach (var property in element.EnumerateObject())
                {
                    Describe(property.Value, Below(key, property.Name));
                    properties++;
                }
                _words[key] = properties > 0 ? "a section" : "an empty section";
                break;
            case JsonValueKind.Array:
                var items = 0;
                foreach (var item in element.EnumerateArray())
                    Describe(item, Below(key, items++.ToString(CultureInfo.InvariantCulture)));
                _words[key] = items > 0 ? "a list" : "an empty list";
                break;
            case JsonValueKind.True:
            case JsonValueKind.False:
                _words[key] = element.ValueKind == JsonValueKind.True ? "true" : "false";
                break;
        }
    }

    private static string Below(string key, string name) => key.Length == 0 ? name : $"{key}{ConfigurationPath.KeyDelimiter}{name}";

    private sealed class FileSource : JsonStreamConfigurationSource
    {
        public override IConfigurationProvider Build(IConfigurationBuilder builder) => new SettingsFile(this);
    }
}
