using MessagePack;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Gallery;

/// <summary>
/// The file that holds the gallery. It is replaced in one step, and never over a file that could not be read; the generation before it
/// is kept beside it, for when it cannot be read.
/// </summary>
internal sealed class GalleryFile(string path)
{
    private const string BackupSuffix = ".backup";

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

    public string BackupPath => path + BackupSuffix;

    /// <summary>
    /// The stored gallery, or none when there is none yet. When the file is missing or cannot be read, the generation before it.
    /// Throws when neither can be read.
    /// </summary>
    public UserPlayedData? Read()
    {
        if (!File.Exists(path))
        {
            // Only a crash while the file was being replaced leaves the previous one alone.
            _isSafeToReplace = true;
            return ReadBackup();
        }

        try
        {
            var data = Decode(File.ReadAllBytes(path));
            _isSafeToReplace = true;
            return data;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            // The damaged file stays where it is until the next save moves it aside.
            if (ReadBackup() is not { } kept)
                throw;
            Log.Warning($"{path} cannot be read ({error.Message}); the gallery is taken from {BackupPath}");
            return kept;
        }
    }

    public void Write(byte[] bytes)
    {
        if (!_isSafeToReplace && File.Exists(path))
        {
            AtomicFile.MoveAside(path);
        }

        // Only a file that was read or written here is known to be good enough to keep.
        AtomicFile.Write(path, bytes, previousAs: _isSafeToReplace ? BackupPath : null);
        _isSafeToReplace = true;
    }

    private static bool IsUnreadable(Exception error) => error is MessagePackSerializationException || AtomicFile.IsFileError(error);

    private UserPlayedData? ReadBackup()
    {
        try
        {
            return File.Exists(BackupPath) ? Decode(File.ReadAllBytes(BackupPath)) : null;
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return null;
        }
    }
}
