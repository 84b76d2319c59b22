using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vitrail.Pictures.Drawings;

/// <summary>Makes a picture of an SVG file. Only the root element is read until the picture is drawn.</summary>
internal static partial class SvgScene
{
    private static readonly XmlReaderSettings Plain = new() { DtdProcessing = DtdProcessing.Ignore };

    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex NotPlain { get; }

    public static Picture Load(string path)
    {
        try
        {
            return From(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DrawingException($"The drawing cannot be read: {failure.Message}", failure);
        }
    }

    public static Picture From(string fileName, byte[] svg) => Read(svg, reader =>
    {
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            throw new DrawingException("The file is not an SVG drawing.");
        var name = NotPlain.Replace(fileName.ToLowerInvariant(), "-").Trim('-') is { Length: > 0 } plain ? plain : "picture";
        var digest = SHA256.HashData([.. svg, .. Encoding.ASCII.GetBytes($"{Packer.CutVersion}")]);
        return new Picture(() => Read(svg, whole => new SvgReader(XElement.Load(whole)).Read()))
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

    private static T Read<T>(byte[] svg, Func<XmlReader, T> read)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg), Plain);
            return read(reader);
        }
        catch (XmlException failure)
        {
            throw new DrawingException($"The drawing is not well-formed XML: {failure.Message}", failure);
        }
    }
}
