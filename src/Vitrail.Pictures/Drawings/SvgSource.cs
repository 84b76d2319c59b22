using System.Xml;
using Svg;

namespace Vitrail.Pictures.Drawings;

/// <summary>
/// Reads an SVG file within bounds that keep packing quick: its size, its nesting, its elements and the points of its paths are
/// counted in one pass before anything is drawn, and nothing outside the file is ever fetched.
/// </summary>
internal static class SvgSource
{
    public const int MostBytes = 8 << 20;
    public const int DeepestNesting = 64;
    public const int MostElements = 40_000;

    /// <summary>Numbers in path data and point lists, two to a point.</summary>
    public const int MostNumbers = 120_000;

    private const int SniffedBytes = 512;

    private static readonly XmlReaderSettings Plain = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        MaxCharactersInDocument = MostBytes,
    };

    static SvgSource()
    {
        SvgDocument.DisableDtdProcessing = true;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
    }

    /// <summary>The file's bytes, refusing what cannot be a drawing before reading it whole.</summary>
    public static byte[] Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var head = new byte[SniffedBytes];
            var length = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (!LooksLikeXml(head.AsSpan(0, length)))
                throw new DrawingException("The file is not an SVG drawing.");
            using var whole = new MemoryStream();
            whole.Write(head, 0, length);
            var rest = new byte[81920];
            for (int read; (read = file.Read(rest)) > 0;)
            {
                if (whole.Length + read > MostBytes)
                    throw new DrawingException($"The drawing is larger than {MostBytes >> 20} MB.");
                whole.Write(rest, 0, read);
            }
            return whole.ToArray();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DrawingException($"The drawing cannot be read: {failure.Message}", failure);
        }
    }

    public static XmlReader Reader(byte[] svg) => XmlReader.Create(new MemoryStream(svg), Plain);

    /// <summary>The drawing as the SVG library reads it, once it has been found within bounds.</summary>
    public static SvgDocument Open(byte[] svg)
    {
        if (svg.Length > MostBytes)
            throw new DrawingException($"The drawing is larger than {MostBytes >> 20} MB.");
        Measure(svg);
        try
        {
            using var reader = Reader(svg);
            return SvgDocument.Open<SvgDocument>(reader);
        }
        catch (XmlException failure)
        {
            throw new DrawingException($"The drawing is not well-formed XML: {failure.Message}", failure);
        }
    }

    private static bool LooksLikeXml(ReadOnlySpan<byte> head)
    {
        var text = head.StartsWith("\uFEFF"u8) ? head[3..] : head;
        var start = text.IndexOfAnyExcept(" \t\r\n"u8);
        return start < 0 || text[start] == '<';
    }

    private static void Measure(byte[] svg)
    {
        var (elements, numbers) = (0, 0);
        using var reader = Reader(svg);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (reader.Depth >= DeepestNesting)
                throw new DrawingException($"The drawing is nested too deeply: more than {DeepestNesting} levels.");
            if (++elements > MostElements)
                throw new DrawingException($"The drawing has more than {MostElements} elements.");
            numbers += Numbers(reader.GetAttribute("d")) + Numbers(reader.GetAttribute("points"));
            if (numbers > MostNumbers)
                throw new DrawingException($"The drawing's paths have more than {MostNumbers / 2} points; simplify them.");
            if (reader.Depth == 0 && Call.NumbersIn(reader.GetAttribute("viewBox")) is [_, _, var width, var height]
                && !(width > 0 && height > 0))
            {
                throw new DrawingException("The drawing has no size.");
            }
            CheckPath(reader.LocalName == "path" ? reader.GetAttribute("d") : null);
            CheckPaint(reader.GetAttribute("fill"));
            CheckPaint(reader.GetAttribute("stroke"));
        }
    }

    /// <summary>A viewer draws broken path data up to the fault; the maker is told of it instead.</summary>
    private static void CheckPath(string? data)
    {
        if (!string.IsNullOrWhiteSpace(data) && SKPath.ParseSvgPathData(data) is null)
            throw new DrawingException($"\"{data[..Math.Min(data.Length, 40)]}\" is not valid path data.");
    }

    private static void CheckPaint(string? paint)
    {
        if (paint is not null && !SvgReader.IsPaint(paint.Trim()))
            throw new DrawingException($"\"{paint}\" is neither a flat colour nor a ramp of the drawing.");
    }

    /// <summary>Roughly how many numbers a path holds: runs of digits, which is quick and never fewer.</summary>
    private static int Numbers(string? data)
    {
        if (data is null)
            return 0;
        var (count, inNumber) = (0, false);
        foreach (var c in data)
        {
            var digit = char.IsAsciiDigit(c);
            if (digit && !inNumber)
                count++;
            inNumber = digit || (inNumber && c == '.');
        }
        return count;
    }
}
