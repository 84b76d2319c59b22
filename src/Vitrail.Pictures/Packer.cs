using System.Security.Cryptography;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Vitrail.Pictures;

/// <summary>
/// Turns pictures into the files that the game loads. Each call works on the calling thread, keeps nothing, draws the same picture
/// every time, and may run beside others.
/// </summary>
public static class Packer
{
    public const int ThumbnailSize = 512;

    /// <summary>Part of every uuid. Raise it with any change that can number a picture's areas differently.</summary>
    internal const int CutVersion = 1;

    private const int PreviewSize = 1024;

    /// <summary>Small pictures are cut at twice their size, which keeps their lines smooth.</summary>
    private const int Oversampling = 2;

    /// <summary>The line art on white, <see cref="ThumbnailSize"/> pixels square.</summary>
    public static byte[] Thumbnail(Picture picture, ImageFormat format = ImageFormat.Webp)
    {
        var lead = Leading.Draw(new PaneMap(picture.Draw(), ThumbnailSize * Oversampling));
        var pixels = Images.Leaded(Images.Halved(lead));

        // Line art has so few colours that the lossless encoding is the quicker one.
        return format == ImageFormat.Webp ? Images.Lossless(pixels) : Images.Encode(pixels, ThumbnailSize, format);
    }

    /// <summary>The protected zip with the picture's description and layers.</summary>
    public static byte[] Archive(Picture picture, string zipKey) => Zip(picture, new Window(picture.Draw(), Window.FullSize), zipKey);

    /// <summary>The picture as it looks when every area is painted, <paramref name="size"/> pixels square (at most 2048).</summary>
    public static byte[] Finished(Picture picture, int size, ImageFormat format = ImageFormat.Webp) =>
        Finished(picture, new Window(picture.Draw(), Math.Clamp(size * Oversampling, PreviewSize, Window.FullSize)), size, format);

    /// <summary>Packs an SVG file to its archive, its thumbnail and a preview in <paramref name="folder"/>.</summary>
    /// <exception cref="DrawingException">The file is missing, broken or empty; nothing has been written.</exception>
    public static PackReport PackFile(string svgPath, string folder, string zipKey)
    {
        var picture = SvgScene.Load(svgPath);
        var window = new Window(picture.Draw(), Window.FullSize);
        var files = new Dictionary<string, byte[]>
        {
            [Path.Combine(folder, $"{picture.Uuid}.zip")] = Zip(picture, window, zipKey),
            [Path.Combine(folder, $"{picture.Name}-thumbnail.png")] = Images.Encode(Images.Leaded(window.Lead), ThumbnailSize,
                ImageFormat.Png),
            [Path.Combine(folder, $"{picture.Name}-preview.png")] = Finished(picture, window, PreviewSize, ImageFormat.Png),
        };
        Directory.CreateDirectory(folder);
        foreach (var (path, content) in files)
            File.WriteAllBytes(path, content);
        return new PackReport(picture.Uuid, window.Spots.Length, window.Palette.Colours.Count, [.. files.Keys]);
    }

    internal static byte[] Finished(Picture picture, Window window, int size, ImageFormat format) =>
        Images.Encode(Images.Leaded(window.Lead, picture.IsColoured ? Glaze.Paint(window) : window.FlatColours()), size, format);

    private static byte[] Zip(Picture picture, Window window, string zipKey)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive))
        {
            zip.Password = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(picture.Uuid + zipKey)));
            zip.SetLevel(1);
            Add(zip, "detail.json", window.Description());
            Add(zip, $"{picture.Uuid}_origin", Images.Lossless(window.Outline()));
            Add(zip, $"{picture.Uuid}_region", Images.Lossless(window.Stencil()));
            if (picture.IsColoured)
                Add(zip, $"{picture.Uuid}_colored", Images.Encode(Glaze.Paint(window), Window.FullSize, ImageFormat.Webp));
        }
        return archive.ToArray();
    }

    private static void Add(ZipOutputStream zip, string name, byte[] content)
    {
        zip.PutNextEntry(new ZipEntry(name) { Size = content.Length, DateTime = new DateTime(2026, 1, 1) });
        zip.Write(content);
    }
}
