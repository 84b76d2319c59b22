/*
 * Turns zip bytes into a dictionary from entry name to content and back, wholly in memory and
 * under a password. LayeredPicture reads and writes its pictures through it.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace Vitrail.Testing.Painting;

/// <summary>Takes a protected archive apart and puts one together, with any entry names at all.</summary>
public static class Archives
{
    public static Dictionary<string, byte[]> Unzip(string password, byte[] archive)
    {
        using var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        return zip.Cast<ZipEntry>()
            .ToDictionary(entry => entry.Name, entry => new BinaryReader(zip.GetInputStream(entry)).ReadBytes((int)entry.Size));
    }

    public static byte[] Zip(string password, Dictionary<string, byte[]> files, CompressionMethod method = CompressionMethod.Stored)
    {
        using var archive = new MemoryStream();
        // Closing this stream writes the zip's directory, so the block must end before the bytes
        // are taken. Without a name transform, entry names go in unaltered.
        using (var zip = new ZipOutputStream(archive) { Password = password, NameTransform = null })
        {
            foreach (var (name, content) in files)
            {
                zip.PutNextEntry(new ZipEntry(name) { Size = content.Length, CompressionMethod = method });
                zip.Write(content);
            }
        }
        return archive.ToArray();
    }
}
