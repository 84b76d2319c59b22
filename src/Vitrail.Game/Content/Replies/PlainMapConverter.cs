/*
 * Parses one JSON value into an element tree, then ToMap and ToPlain call each other to turn
 * nested objects and arrays into plain dictionaries and lists. Writing hands the map back to the
 * serializer under its read-only interface.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vitrail.Game.Content.Replies;

/// <summary>Reads a free-form JSON object into maps, lists, texts, truth values and doubles. Whole numbers are doubles too.</summary>
public sealed class PlainMapConverter : JsonConverter<Dictionary<string, object?>>
{
    public override Dictionary<string, object?> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Consumes the whole value before its kind is checked, so an array or a bare number ends
        // in a JsonException.
        var element = JsonElement.ParseValue(ref reader);
        return element.ValueKind == JsonValueKind.Object ? ToMap(element) : throw new JsonException();
    }

    /// <summary>
    /// Serializing under the concrete dictionary type would select this converter again and recurse
    /// without end.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Dictionary<string, object?> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize<IReadOnlyDictionary<string, object?>>(writer, value, options);

    private static Dictionary<string, object?> ToMap(JsonElement element)
    {
        var map = new Dictionary<string, object?>();
        foreach (var property in element.EnumerateObject())
        {
            // The indexer lets the last of duplicate names win, where Add would throw.
            map[property.Name] = ToPlain(property.Value);
        }

        return map;
    }

    /// <summary>
    /// Numbers beyond 2^53 may lose their last digits as doubles; a JSON null stays in the map as a
    /// null value.
    /// </summary>
    private static object? ToPlain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToMap(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToPlain).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };
}
