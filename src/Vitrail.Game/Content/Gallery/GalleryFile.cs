using MessagePack;

namespace Vitrail.Game.Content.Gallery;

/// <summary>The file that holds the gallery. It is replaced in one step, and never over a file that could not be read.</summary>
internal sealed class GalleryFile(string path)
{
    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    private bool _isSafeToReplace;

    public static byte[] Encode(UserPlayedData data) => MessagePackSerializer.Serialize(data, Options);

    /// <exception cref="MessagePackSerializationException">The bytes are not a gallery.</exception>
    public static UserPlayedData Decode(byte[] bytes)
    {
        var data = MessagePackSerializer.Deserialize<UserPlayedData?>(bytes, Options)
            ?? throw new MessagePackSerializationException("The gallery file holds no gallery.");

        // A uuid names a folder that is deleted whole, so a record with an unsafe one is as unusable as a missing record.
        data.LevelDataDict = data.LevelDataDict?.Where(entry => PictureUuid.IsValid(entry.Value?.LevelUuid)).ToDictionary();
        return data;
    }

    /// <summary>The stored gallery, or none when there is no file yet. Throws when the file cannot be read or decoded.</summary>
    public UserPlayedData? Read()
    {
        var data = File.Exists(path) ? Decode(File.ReadAllBytes(path)) : null;
        _isSafeToReplace = true;
        return data;
    }

    public void Write(byte[] bytes)
    {
        if (!_isSafeToReplace && File.Exists(path))
        {
            AtomicFile.MoveAside(path);
        }

        _isSafeToReplace = true;
        AtomicFile.Write(path, bytes);
    }
}
