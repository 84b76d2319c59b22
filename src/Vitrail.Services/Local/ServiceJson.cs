using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vitrail.Services.Local;

internal static class ServiceJson
{
    // These files are read by people and never put into a web page.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode node) => node.ToJsonString(Readable);

    /// <summary>None when the text is not a JSON object.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static JsonObject ToObject<T>(IEnumerable<KeyValuePair<string, T>>? map)
    {
        var result = new JsonObject();
        foreach (var (key, value) in map ?? [])
            result[key] = ToValue(value);
        return result;
    }

    /// <summary>JSON has no infinite numbers, so those become text, like anything else that it has no word for.</summary>
    public static JsonNode? ToValue(object? value) => value switch
    {
        null => null,
        bool truth => truth,
        int number => number,
        long number => number,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>The members as text: a string's content, and anything else as it is written.</summary>
    public static OrderedDictionary<string, string> ToTexts(JsonObject json) =>
        new(json.Select(member => KeyValuePair.Create(member.Key, TextOf(member.Value))));

    private static string TextOf(JsonNode? node) =>
        node is null ? "" : node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : Write(node);
}
