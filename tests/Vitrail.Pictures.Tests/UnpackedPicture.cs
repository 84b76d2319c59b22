/*
 * Opens an archive with the platform's and libraries' own readers, so that an error in the packer
 * cannot cancel itself out. The constructor does the work: it decrypts the files into memory,
 * parses the groups and areas from the JSON and decodes the layers, and fails on anything out of
 * shape. After that the object does not change, and AreaAt, AreaUnder and ColourOf answer from
 * what was read. Of packs a picture and opens the result in one step.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ICSharpCode.SharpZipLib.Zip;
using SkiaSharp;

namespace Vitrail.Pictures.Tests;

/// <summary>An archive read the way the game reads it, with none of the packer's code.</summary>
internal sealed class UnpackedPicture
{
    public const string Key = "0123456789abcdef";
    public const int Size = 2048;

    public UnpackedPicture(string uuid, byte[] archive)
    {
        using var zip = new ZipFile(new MemoryStream(archive));
        // The password is the lowercase hex MD5 of the uuid followed by the key, so an archive
        // opens only under the uuid it was packed with.
        zip.Password = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uuid + Key)));
        // The contents are copied at once because the zip is closed when the constructor ends. Two
        // entries of the same name would throw.
        var files = zip.Cast<ZipEntry>().ToDictionary(entry => entry.Name, entry =>
        {
            Assert.True(entry.IsCrypted);
            using var content = new MemoryStream();
            zip.GetInputStream(entry).CopyTo(content);
            return content.ToArray();
        });

        using var description = JsonDocument.Parse(files["detail.json"]);
        // An entry has the form number:colour:areas, as in 1:#FF0000:0,4, and entries are parted
        // by semicolons.
        Groups = [.. Entries("indices").Select(parts => new Group(Numbers(parts[0])[0], SKColor.Parse(parts[1]), Numbers(parts[2])))];
        // The first part of an entry is not read. The box counts its rows from the bottom, so they
        // are flipped and high becomes the top: rows 0 to 9 become 2038 to 2047. The number's
        // place is taken as it stands. A wrong count of values in any of the four parts throws.
        Areas = [.. Entries("regions").Select(parts => (Numbers(parts[1]), Numbers(parts[2]), Numbers(parts[3]), Numbers(parts[4])) switch
        {
            ([var index], [var left, var low, var right, var high], [var font], [var x, var y]) =>
                new Area(index, new SKRectI(left, Size - 1 - high, right, Size - 1 - low), font, new SKPointI(x, y)),
            _ => throw new FormatException(string.Join(':', parts)),
        })];
        Outline = Decode(files[$"{uuid}_origin"]);
        Stencil = Decode(files[$"{uuid}_region"]);
        Colours = files.TryGetValue($"{uuid}_colored", out var layer) ? Decode(layer) : null;
        // The description and two layers, or three with the colours; a stray file fails here.
        Assert.Equal(Colours is null ? 3 : 4, files.Count);

        IEnumerable<string[]> Entries(string member) =>
            (description.RootElement.GetProperty(member).GetString() ?? "").Split(';').Select(entry => entry.Split(':'));
    }

    public Group[] Groups { get; }

    public Area[] Areas { get; }

    /// <summary>Like the other layers, row by row from the top.</summary>
    public SKColor[] Outline { get; }

    /// <summary>
    /// An area's index is split over green and blue: index 300 is green 1 and blue 44.
    /// </summary>
    public SKColor[] Stencil { get; }

    public SKColor[]? Colours { get; }

    public static UnpackedPicture Of(Picture picture) => new(picture.Uuid, Packer.Archive(picture, Key));

    /// <summary>The index of the area at a pixel, or -1.</summary>
    public int AreaAt(int x, int y) => Stencil[y * Size + x] is { Alpha: > 0 } pixel ? pixel.Green * 256 + pixel.Blue : -1;

    /// <summary>The area at a place of a drawing that is 1000 units wide.</summary>
    public int AreaUnder(int x, int y) => AreaAt(x * Size / 1000, y * Size / 1000);

    /// <summary>
    /// Throws if the area is in no group or in more than one, and so also for the -1 of a pixel
    /// without an area.
    /// </summary>
    public SKColor ColourOf(int area) => Groups.Single(group => group.Areas.Contains(area)).Colour;

    /// <summary>
    /// Numbers may be written with a decimal point; the fraction is cut off, so 12.7 gives 12.
    /// </summary>
    private static int[] Numbers(string text) =>
        [.. text.Split(',').Select(number => (int)float.Parse(number, CultureInfo.InvariantCulture))];

    private static SKColor[] Decode(byte[] webp)
    {
        using var codec = SKCodec.Create(new MemoryStream(webp));
        Assert.Equal((SKEncodedImageFormat.Webp, Size, Size), (codec.EncodedFormat, codec.Info.Width, codec.Info.Height));
        // Unpremultiplied, so that the colour of a translucent pixel is not scaled by its alpha.
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        // On a little-endian machine the bytes B, G, R, A are just what an SKColor holds, so the
        // pixels can be reinterpreted. The copy is needed because the bitmap is disposed on
        // return.
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan()).ToArray();
    }

    public sealed record Group(int Number, SKColor Colour, int[] Areas);

    /// <param name="Box">Its first and last column and row, rows counted from the top.</param>
    public sealed record Area(int Index, SKRectI Box, int FontSize, SKPointI Number);
}
