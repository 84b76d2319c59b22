/*
 * Turns an SVG file into a picture whose drawing is put off: the root element is checked and its
 * data attributes are read at once, while the shapes are read from the same bytes by a delegate
 * that runs later. Both stages go through one wrapper, so malformed XML surfaces as a
 * DrawingException whichever of them meets it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Vitrail.Pictures.Drawings;

/// <summary>Makes a picture of an SVG file. Only the root element is read until the picture is drawn.</summary>
internal static partial class SvgScene
{
    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex NotPlain { get; }

    public static Picture Load(string path) => From(Path.GetFileNameWithoutExtension(path), SvgSource.Load(path));

    public static Picture From(string fileName, byte[] svg) => Read(() =>
    {
        using var reader = SvgSource.Reader(svg);
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            throw new DrawingException("The file is not an SVG drawing.");
        // "Rose Window (2)" becomes "rose-window-2"; a name without a plain letter or digit
        // becomes "picture".
        var name = NotPlain.Replace(fileName.ToLowerInvariant(), "-").Trim('-') is { Length: > 0 } plain ? plain : "picture";
        // The cut version is hashed with the bytes, so a change in either gives the picture
        // another Uuid.
        var digest = SHA256.HashData([.. svg, .. Encoding.ASCII.GetBytes($"{Packer.CutVersion}")]);
        return new Picture(() => Read(() => SvgReader.Read(svg)))
        {
            Uuid = $"{name}-{Convert.ToHexStringLower(digest, 0, 4)}",
            Name = name,
            Title = reader["data-title"] ?? name,
            Tags = (reader["data-tags"] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries),
            IsColoured = reader["data-flat"] != "true",
            Verse = reader["data-verse"],
            Rank = (int)Call.NumbersIn(reader["data-rank"]).FirstOrDefault(),
        };
    });

    private static T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (XmlException failure)
        {
            throw new DrawingException($"The drawing is not well-formed XML: {failure.Message}", failure);
        }
    }
}
