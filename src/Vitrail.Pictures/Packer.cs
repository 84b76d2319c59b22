namespace Vitrail.Pictures;

/// <summary>
/// Turns pictures into the files that the game loads. Each call works on the calling thread, keeps nothing, gives the same bytes
/// every time, and may run beside others.
/// </summary>
public static class Packer
{
    public const int ThumbnailSize = 512;

    /// <summary>The line art on white, <see cref="ThumbnailSize"/> pixels square.</summary>
    public static byte[] Thumbnail(Picture picture, ImageFormat format = ImageFormat.Webp) => throw new NotImplementedException();

    /// <summary>The protected zip with the picture's description and layers.</summary>
    public static byte[] Archive(Picture picture, string zipKey) => throw new NotImplementedException();

    /// <summary>The picture as it looks when every area is painted, <paramref name="size"/> pixels square (at most 2048).</summary>
    public static byte[] Finished(Picture picture, int size, ImageFormat format = ImageFormat.Webp) => throw new NotImplementedException();

    /// <summary>Packs an SVG file to its archive, its thumbnail and a preview in <paramref name="folder"/>.</summary>
    /// <exception cref="DrawingException">The file is missing, broken or empty; nothing has been written.</exception>
    public static PackReport PackFile(string svgPath, string folder, string zipKey) => throw new NotImplementedException();
}
