using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.Zip;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Opening;

/// <summary>A picture's folder in the cache. Its members touch only the disk, so workers may call them.</summary>
public sealed class LevelFolder
{
    /// <summary>A layer of 2048², even lossless and of noise, stays under this; an entry that does not is a bomb.</summary>
    private const int LargestLayer = 24 << 20;

    /// <summary>Ten thousand areas take less than a megabyte.</summary>
    private const int LargestDescription = 4 << 20;

    private const string DescriptionName = "detail.json";

    private readonly string _uuid;

    /// <exception cref="ArgumentException">The uuid is not one plain path segment.</exception>
    public LevelFolder(string uuid)
    {
        if (!PictureUuid.IsValid(uuid))
            throw new ArgumentException($"\"{uuid}\" is not a picture's uuid.", nameof(uuid));
        (_uuid, Root) = (uuid, $"{ConfigModel.Instance.CachePath}{uuid}/");
    }

    public string Root { get; }

    public string Description => Root + DescriptionName;

    public string Outline => $"{Root}{_uuid}_origin";

    public string Stencil => $"{Root}{_uuid}_region";

    public string Colours => $"{Root}{_uuid}_colored";

    public string Download => $"{Root}{_uuid}_pathZip";

    public string Video => Root + "animation.mp4";

    public bool HasRequiredFiles => File.Exists(Description) && File.Exists(Outline) && File.Exists(Stencil);

    /// <summary>
    /// Unpacks the entries of an archive that a picture is made of, and no others. A wrong password or a damaged archive only leaves
    /// files missing.
    /// </summary>
    /// <exception cref="InvalidDataException">An entry would lie outside the folder, or one of the picture's is too large.</exception>
    public void Extract(byte[] archive, string password)
    {
        var root = Path.GetFullPath(Root);
        try
        {
            using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
            var files = zip.Cast<ZipEntry>().Where(entry => entry.IsFile).ToList();
            if (files.Find(entry => !Path.GetFullPath(entry.Name.Replace('\\', '/'), root).StartsWith(root, StringComparison.Ordinal))
                is { } outside)
            {
                throw new InvalidDataException($"The entry {outside.Name} leaves the picture's folder.");
            }

            // Every size is checked before anything is written, so that a bomb writes nothing at all.
            var wanted = files.Where(entry => LargestOf(entry.Name) > 0).DistinctBy(entry => entry.Name).ToList();
            if (wanted.Find(entry => entry.Size < 0 || entry.Size > LargestOf(entry.Name)) is { } large)
                throw new InvalidDataException($"The entry {large.Name} is too large.");
            foreach (var entry in wanted)
                AtomicFile.Write(Path.Combine(root, entry.Name), Read(zip, entry), durable: false);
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
        using var stream = zip.GetInputStream(entry);
        var content = new byte[entry.Size];
        stream.ReadExactly(content);
        return content;
    }

    /// <summary>Zero for a name that is none of the picture's files.</summary>
    private int LargestOf(string name) =>
        name == DescriptionName ? LargestDescription
        : name == $"{_uuid}_origin" || name == $"{_uuid}_region" || name == $"{_uuid}_colored" ? LargestLayer
        : 0;
}
