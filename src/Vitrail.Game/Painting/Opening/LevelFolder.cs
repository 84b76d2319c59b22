using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Opening;

/// <summary>A picture's folder in the cache. Its members touch only the disk, so workers may call them.</summary>
public sealed class LevelFolder
{
    /// <summary>No layer comes near this; an entry that does is a bomb.</summary>
    private const int LargestEntry = 64 << 20;

    private readonly string _uuid;

    /// <exception cref="ArgumentException">The uuid is not one plain path segment.</exception>
    public LevelFolder(string uuid)
    {
        if (!PictureUuid.IsValid(uuid))
            throw new ArgumentException($"\"{uuid}\" is not a picture's uuid.", nameof(uuid));
        (_uuid, Root) = (uuid, $"{ConfigModel.Instance.CachePath}{uuid}/");
    }

    public string Root { get; }

    public string Description => Root + "detail.json";

    public string Outline => $"{Root}{_uuid}_origin";

    public string Stencil => $"{Root}{_uuid}_region";

    public string Colours => $"{Root}{_uuid}_colored";

    public string Download => $"{Root}{_uuid}_pathZip";

    public string Video => Root + "animation.mp4";

    public bool HasRequiredFiles => File.Exists(Description) && File.Exists(Outline) && File.Exists(Stencil);

    /// <summary>Unpacks an archive. A wrong password or a damaged archive only leaves files missing.</summary>
    /// <exception cref="InvalidDataException">An entry would lie outside the folder.</exception>
    public void Extract(byte[] archive, string password)
    {
        var root = Path.GetFullPath(Root);
        try
        {
            using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
            var entries = zip.Cast<ZipEntry>()
                .Where(entry => entry.IsFile)
                .Select(entry => (entry, Path.GetFullPath(entry.Name.Replace('\\', '/'), root)))
                .ToList();
            if (entries.Find(file => !file.Item2.StartsWith(root, StringComparison.Ordinal)) is ({ } outside, _))
                throw new InvalidDataException($"The entry {outside.Name} leaves the picture's folder.");
            foreach (var (entry, path) in entries)
                AtomicFile.Write(path, Read(zip, entry), durable: false);
        }
        catch (Exception error) when (error is SharpZipBaseException or EndOfStreamException)
        {
            Log.Warning($"The archive of {_uuid} cannot be read: {error.Message}");
        }
    }

    public void Delete()
    {
        try
        {
            UtilFile.DeleteDirecroty(Root);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"{Root} cannot be deleted: {error.Message}");
        }
    }

    private static byte[] Read(ZipFile zip, ZipEntry entry)
    {
        if (entry.Size is < 0 or > LargestEntry)
            throw new ZipException($"The entry {entry.Name} is too large.");
        using var stream = zip.GetInputStream(entry);
        var content = new byte[entry.Size];
        stream.ReadExactly(content);
        return content;
    }
}
