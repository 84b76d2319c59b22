using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vitrail.Game.Core.Serialisation;

/// <summary>JSON to and from the game's records, by their public fields and properties. No culture has a say in it.</summary>
public static class UtilSerialize
{
    // Reflection comes last, for the records that no generated context lists.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new PlainValueConverter() },
        TypeInfoResolverChain = { GameJson.Default, new DefaultJsonTypeInfoResolver() },
    };

    /// <summary>
    /// Adds a feature's generated context, whose records keep the form that reflection gives them and are read sooner. It must come
    /// before the first record is read or written.
    /// </summary>
    public static void AddContracts(IJsonTypeInfoResolver contracts) =>
        Options.TypeInfoResolverChain.Insert(Options.TypeInfoResolverChain.Count - 1, contracts);

    /// <summary>Never throws: a failure comes back as the result's error. Any thread may call it.</summary>
    public static DataResult<T> DeserializeUtf8<T>(byte[]? bytes) where T : class
    {
        try
        {
            var json = bytes.AsSpan();
            return new(JsonSerializer.Deserialize<T>(json.StartsWith(ByteOrderMark) ? json[ByteOrderMark.Length..] : json, Options), "");
        }
        catch (Exception error)
        {
            return new(null, error.Message);
        }
    }

    /// <summary>Decodes on a worker and resumes on the main loop.</summary>
    public static Task<DataResult<T>> AsyncDeserializeUtf8<T>(byte[]? bytes) where T : class => Worker.Run(() => DeserializeUtf8<T>(bytes));

    public static byte[] SerializeUtf8<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// The first entries of a JSON list, each as it was written (all of a shorter one), and how many entries the whole list holds;
    /// none when the bytes are not one JSON list. The entries beyond the first are checked and counted but not decoded.
    /// </summary>
    public static (byte[] Head, int Length)? SplitList(byte[] list, int count)
    {
        var json = list.AsSpan();
        json = json.StartsWith(ByteOrderMark) ? json[ByteOrderMark.Length..] : json;
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
                return null;

            var (length, headEnd) = (0, reader.BytesConsumed);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                reader.Skip();
                if (++length <= count)
                    headEnd = reader.BytesConsumed;
            }

            // Whatever follows the list, or a list that never ends, makes the bytes no JSON.
            if (reader.TokenType != JsonTokenType.EndArray || reader.Read())
                return null;
            return (length <= count ? list : [.. json[..(int)headEnd], (byte)']'], length);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static ReadOnlySpan<byte> ByteOrderMark => "\uFEFF"u8;
}
