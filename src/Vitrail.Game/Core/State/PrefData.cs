/*
 * Holds preference values in memory, one dictionary for each kind of value, and turns them into
 * bytes and back. Encode writes the dictionaries as unnamed array items, so position alone tells
 * Read which one an item fills. Decode answers null for bytes it cannot read, and PrefFile relies
 * on that to turn to the backup. Nothing here locks, so encoding must not overlap with a change.
 */
using System.Buffers;
using MessagePack;

namespace Vitrail.Game.Core.State;

/// <summary>The content of a preference file: a MessagePack array of five maps, in the order declared here.</summary>
public sealed class PrefData
{
    /// <summary>
    /// Must match the number of WriteMap calls in Encode: with a header of 5 and only four maps,
    /// Read would run out of bytes and Decode would answer null.
    /// </summary>
    private const int MapCount = 5;

    /// <summary>
    /// The reader is a struct that holds its own position, so it goes by ref; reading from a copy
    /// would leave the caller's position behind.
    /// </summary>
    private delegate T Reader<T>(ref MessagePackReader reader);

    private delegate void Writer<T>(ref MessagePackWriter writer, T value);

    public Dictionary<string, bool> BoolDict { get; } = [];

    public Dictionary<string, int> IntDict { get; } = [];

    public Dictionary<string, long> LongDict { get; } = [];

    /// <summary>
    /// PrefItem has no getter or setter for these, yet they survive a load and save, and its HasKey
    /// and DeleteKey cover them.
    /// </summary>
    public Dictionary<string, float> FloatDict { get; } = [];

    public Dictionary<string, string> StringDict { get; } = [];

    /// <summary>Maps that are missing or nil stay empty, and further items are skipped. Null when the bytes are unreadable.</summary>
    public static PrefData? Decode(byte[]? bytes)
    {
        try
        {
            return bytes is null ? null : Read(new MessagePackReader(bytes));
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            return null;
        }
    }

    public byte[] Encode()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(MapCount);
        WriteMap(ref writer, BoolDict, static (ref to, value) => to.Write(value));
        WriteMap(ref writer, IntDict, static (ref to, value) => to.Write(value));
        WriteMap(ref writer, LongDict, static (ref to, value) => to.Write(value));
        WriteMap(ref writer, FloatDict, static (ref to, value) => to.Write(value));
        WriteMap(ref writer, StringDict, static (ref to, value) => to.Write(value));
        // The writer buffers, so the last bytes may be missing from the buffer until this call.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public bool Contains(string key) =>
        BoolDict.ContainsKey(key) || IntDict.ContainsKey(key) || LongDict.ContainsKey(key)
        || FloatDict.ContainsKey(key) || StringDict.ContainsKey(key);

    /// <summary>Takes the key out of every map, and answers whether any held it.</summary>
    public bool Remove(string key) =>
        BoolDict.Remove(key) | IntDict.Remove(key) | LongDict.Remove(key) | FloatDict.Remove(key) | StringDict.Remove(key);

    private static PrefData Read(MessagePackReader reader)
    {
        var data = new PrefData();
        var count = reader.TryReadNil() ? 0 : reader.ReadArrayHeader();
        // With three maps in the file the loop ends after item 2; with seven, items 5 and 6 are
        // skipped and the next Encode drops them.
        for (var item = 0; item < count; item++)
        {
            switch (item)
            {
                case 0: ReadMap(ref reader, data.BoolDict, static (ref from) => from.ReadBoolean()); break;
                case 1: ReadMap(ref reader, data.IntDict, static (ref from) => from.ReadInt32()); break;
                case 2: ReadMap(ref reader, data.LongDict, static (ref from) => from.ReadInt64()); break;
                case 3: ReadMap(ref reader, data.FloatDict, static (ref from) => from.ReadSingle()); break;
                case 4: ReadMap(ref reader, data.StringDict, static (ref from) => from.ReadString() ?? ""); break;
                default: reader.Skip(); break;
            }
        }

        return data;
    }

    private static void ReadMap<T>(ref MessagePackReader reader, Dictionary<string, T> map, Reader<T> readValue)
    {
        for (var left = reader.TryReadNil() ? 0 : reader.ReadMapHeader(); left > 0; left--)
        {
            // A nil key makes the whole file unreadable, while a key given twice keeps its later
            // value.
            var key = reader.ReadString() ?? throw new MessagePackSerializationException("A key is nil.");
            map[key] = readValue(ref reader);
        }
    }

    private static void WriteMap<T>(ref MessagePackWriter writer, Dictionary<string, T> map, Writer<T> writeValue)
    {
        writer.WriteMapHeader(map.Count);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            writeValue(ref writer, value);
        }
    }
}
