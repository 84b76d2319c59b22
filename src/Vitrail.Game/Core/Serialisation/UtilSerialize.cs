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

    /// <summary>The first entries of a JSON list that has been read without fault, each as it was written; all of a shorter one.</summary>
    public static byte[] ListHead(byte[] list, int count)
    {
        var json = list.AsSpan();
        json = json.StartsWith(ByteOrderMark) ? json[ByteOrderMark.Length..] : json;
        var reader = new Utf8JsonReader(json);
        reader.Read();
        for (var entry = 0; entry < count; entry++)
        {
            if (!reader.Read() || reader.TokenType == JsonTokenType.EndArray)
                return list;
            reader.Skip();
        }

        return [.. json[..(int)reader.BytesConsumed], (byte)']'];
    }

    private static ReadOnlySpan<byte> ByteOrderMark => "\uFEFF"u8;
}
