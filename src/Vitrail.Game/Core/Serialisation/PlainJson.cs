/*
 * Converts between JSON text and plain values in both directions. JsonDecode places a reader on
 * the first token and lets Read descend recursively, while JsonEncode has Write walk the value
 * into a buffer. PlainValueConverter calls the same Read and Write for members declared as object,
 * but asks for every number as a double. Read starts on a value's first token and, in well-formed
 * input, ends on its last, so callers advance the reader themselves.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>
/// JSON as a tree of plain values: <c>Dictionary&lt;string, object?&gt;</c> in document order, <c>List&lt;object?&gt;</c>, string,
/// long, double, bool and null.
/// </summary>
public static class PlainJson
{
    /// <summary>Null for a text that is not JSON.</summary>
    public static object? JsonDecode(string? text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text ?? ""));
            reader.Read();
            var value = Read(ref reader, keepIntegers: true);
            // Only one value is allowed: text after it, as in "1 2", makes this second read throw,
            // which also ends in null. The text "null" gives null too, so callers cannot tell it
            // from a failure.
            return reader.Read() ? null : value;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Any map becomes an object and any list an array; a value that JSON has no form for becomes its text.</summary>
    public static string JsonEncode(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must close before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            Write(writer, value);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads the value that begins at the current token.</summary>
    internal static object? Read(ref Utf8JsonReader reader, bool keepIntegers)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new Dictionary<string, object?>();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString() ?? "";
                    reader.Read();
                    // A repeated key overwrites the earlier value: {"a":1,"a":2} keeps 2.
                    map[key] = Read(ref reader, keepIntegers);
                }

                return map;
            case JsonTokenType.StartArray:
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    list.Add(Read(ref reader, keepIntegers));
                }

                return list;
            // With keepIntegers, 12 becomes the long 12, but 12.0 and 1e3 go on to the next case
            // as doubles. An integer beyond the range of long becomes 0.
            case JsonTokenType.Number when keepIntegers && !reader.ValueSpan.ContainsAny(".eE"u8):
                return reader.TryGetInt64(out var integer) ? integer : 0L;
            case JsonTokenType.Number:
                // A number too large for a double, such as 1e999, becomes 0 rather than infinity.
                return reader.TryGetDouble(out var number) && double.IsFinite(number) ? number : 0d;
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                return null;
        }
    }

    internal static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool truth:
                writer.WriteBooleanValue(truth);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
            case float single when float.IsFinite(single):
            case double number when double.IsFinite(number):
                // The invariant text is already a valid JSON number. A double 1 is written as 1,
                // so JsonDecode returns it as a long. NaN and infinities miss these cases and end
                // up as strings.
                writer.WriteRawValue(TextOf(value), skipInputValidation: true);
                break;
            // Must precede the IEnumerable case, since a map is enumerable too and would otherwise
            // become an array.
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(TextOf(entry.Key));
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items and not string:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue(TextOf(value));
                break;
        }
    }

    /// <summary>The text form of a value, the same in every culture; empty for null.</summary>
    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
