/*
 * Turns the store's boxed values into indented JSON bytes and back. The JSON kind alone tells
 * Decode which type to box, so Encode and Decode must change together for an int, a float and a
 * string to come back as they went in. Content of another shape leaves Decode as a JsonException,
 * which KeyValueStore takes as damage.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Vitrail.Engine.Storage;

/// <summary>
/// The key-value store's file: one JSON object in which an integer is a number, a text a string, and a float
/// <c>{"float": "0.5"}</c>, as text because JSON has no numbers for infinity and NaN.
/// </summary>
internal static class KeyValueFormat
{
    private const string FloatMember = "float";

    public static ReadOnlySpan<byte> Encode(IEnumerable<KeyValuePair<string, object>> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the span is taken only
        // after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                // A value of any other type matches no case and is left out of the file.
                switch (value)
                {
                    case int integer:
                        json.WriteNumber(key, integer);
                        break;
                    case float number:
                        json.WriteStartObject(key);
                        json.WriteString(FloatMember, number.ToString(CultureInfo.InvariantCulture));
                        json.WriteEndObject();
                        break;
                    case string text:
                        json.WriteString(key, text);
                        break;
                }
            }

            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    /// <exception cref="JsonException">The bytes are not such a file.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        try
        {
            var values = new Dictionary<string, object>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Each arm boxes its own type, so 3 stays an int. A repeated name keeps its last
                // value, and 1.5 as a bare number makes GetInt32 throw a FormatException, rethrown
                // below.
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.Number => member.Value.GetInt32(),
                    JsonValueKind.String => member.Value.ToString(),
                    _ => float.Parse(member.Value.GetProperty(FloatMember).ToString(), CultureInfo.InvariantCulture),
                };
            }

            return values;
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new JsonException(error.Message, error);
        }
    }
}
