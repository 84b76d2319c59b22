using System.Security.Cryptography;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Vitrail.Pictures;

/// <summary>
/// Turns pictures into the files that the game loads. Each call keeps nothing, draws the same picture every time, and may run beside
/// others. It works on the calling thread, and also on the threads of the scheduler that it is given as helpers, up to as many at
/// once as that scheduler allows; what it makes is the same either way.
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
    public static byte[] Thumbnail(Picture picture, ImageFormat format = ImageFormat.Webp, TaskScheduler? helpers = null)
    {
        var lanes = Lanes.Of(helpers);
        var lead = Leading.Draw(new PaneMap(picture.Draw(), ThumbnailSize * Oversampling, lanes));
        var pixels = Images.Leaded(Images.Halved(lead), lanes: lanes);

        // Line art has so few colours that the lossless encoding is the quicker one.
        return format == ImageFormat.Webp ? Images.Lossless(pixels) : Images.Encode(pixels, ThumbnailSize, format);
    }

    /// <summary>The protected zip with the picture's description and layers.</summary>
    public static byte[] Archive(Picture picture, string zipKey, TaskScheduler? helpers = null) =>
        Zip(picture, new Window(picture.Draw(), Window.FullSize, Lanes.Of(helpers)), zipKey);

    /// <summary>The picture as it looks when every area is painted, <paramref name="size"/> pixels square (at most 2048).</summary>
    public static byte[] Finished(Picture picture, int size, ImageFormat format = ImageFormat.Webp, TaskScheduler? helpers = null) =>
        Finished(picture, new Window(picture.Draw(), Math.Clamp(size * Oversampling, PreviewSize, Window.FullSize), Lanes.Of(helpers)),
            size, format);

    /// <summary>Packs an SVG file to its archive, its thumbnail and a preview in <paramref name="folder"/>.</summary>
    /// <exception cref="DrawingException">
    /// The file is missing, broken, empty, or packs into a picture unlike the drawing; nothing has been written.
    /// </exception>
    public static PackReport PackFile(string svgPath, string folder, string zipKey)
    {
        var picture = SvgScene.Load(svgPath);
        var window = new Window(picture.Draw(), Window.FullSize, Lanes.One);
        Likeness.Check(window);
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

    internal static byte[] Finished(Picture picture, Window window, int size, ImageFormat format) => Images.Encode(
        Images.Leaded(window.Lead, picture.IsColoured ? Glaze.Paint(window) : window.FlatColours(), window.Map.Lanes), size, format);

    private static byte[] Zip(Picture picture, Window window, string zipKey)
    {
        // The colour layer takes longest, so it starts first, on the calling thread.
        var (colours, outline, stencil) = (Array.Empty<byte>(), Array.Empty<byte>(), Array.Empty<byte>());
        window.Map.Lanes.Invoke(
            () => colours = picture.IsColoured ? Images.Encode(Glaze.Paint(window), Window.FullSize, ImageFormat.Webp) : [],
            () => outline = Images.Lossless(window.Outline()),
            () => stencil = Images.Lossless(window.Stencil()));

        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive))
        {
            zip.Password = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(picture.Uuid + zipKey)));
            zip.SetLevel(1);
            Add(zip, "detail.json", window.Description());
            Add(zip, $"{picture.Uuid}_origin", outline);
            Add(zip, $"{picture.Uuid}_region", stencil);
            if (picture.IsColoured)
                Add(zip, $"{picture.Uuid}_colored", colours);
        }
        return archive.ToArray();
    }

    private static void Add(ZipOutputStream zip, string name, byte[] content)
    {
        zip.PutNextEntry(new ZipEntry(name) { Size = content.Length, DateTime = new DateTime(2026, 1, 1) });
        zip.Write(content);
    }
}
