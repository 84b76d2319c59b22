/*
 * Mixes lead into pixels, shrinks lead masks and encodes pixels through Skia. Methods take the
 * side from the square root of the array's length, so arrays must be square. Lossless and Encode
 * both go through With, which lends the array to Skia without copying it and returns the encoded
 * bytes.
 */
namespace Vitrail.Pictures.Packing;

/// <summary>Turns square arrays of pixels, top row first, into image files.</summary>
internal static class Images
{
    private const int Quality = 88;
    private static readonly SKColor LeadColour = new(0x26, 0x20, 0x38);

    /// <summary>Lead over colours, or over white.</summary>
    public static SKColor[] Leaded(byte[] lead, SKColor[]? colours = null, Lanes? lanes = null)
    {
        // The bands share this array but write separate rows, so they need no lock.
        var pixels = new SKColor[lead.Length];
        var side = (int)Math.Sqrt(lead.Length);
        (lanes ?? Lanes.One).Rows(side, (top, end) =>
        {
            for (var at = top * side; at < end * side; at++)
            {
                var (ground, cover) = (colours?[at] ?? SKColors.White, lead[at]);
                pixels[at] = new SKColor(Mix(ground.Red, LeadColour.Red), Mix(ground.Green, LeadColour.Green),
                    Mix(ground.Blue, LeadColour.Blue));

                // Cover 0 gives the ground and 255 exactly the lead; white's red at cover 128
                // becomes 255 - 108 = 147.
                byte Mix(byte under, byte over) => (byte)(under + (over - under) * cover / 255);
            }
        });
        return pixels;
    }

    /// <summary>The lead at half its side.</summary>
    public static byte[] Halved(byte[] lead)
    {
        // The side must be even, since rows and columns are taken in pairs. Adding 2 rounds to
        // nearest: 0, 0, 255, 255 gives 128.
        var side = (int)Math.Sqrt(lead.Length);
        var halved = new byte[lead.Length / 4];
        for (int y = 0, to = 0; y < side; y += 2)
        {
            for (int at = y * side, end = at + side; at < end; at += 2)
                halved[to++] = (byte)((lead[at] + lead[at + 1] + lead[at + side] + lead[at + side + 1] + 2) / 4);
        }
        return halved;
    }

    /// <summary>With the least effort: a harder search takes five times as long and saves little on these layers.</summary>
    public static byte[] Lossless(SKColor[] pixels) =>
        With(pixels, SKAlphaType.Unpremul, image => image.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 10)));

    /// <summary>
    /// Opaque makes the encoder disregard alpha. Any format other than PNG or JPEG is written as
    /// WebP.
    /// </summary>
    public static byte[] Encode(SKColor[] pixels, int size, ImageFormat format) => With(pixels, SKAlphaType.Opaque, image =>
    {
        var kind = format switch
        {
            ImageFormat.Png => SKEncodedImageFormat.Png,
            ImageFormat.Jpeg => SKEncodedImageFormat.Jpeg,
            _ => SKEncodedImageFormat.Webp,
        };
        if (size == image.Width)
            return image.Encode(kind, Quality);
        // The target points into this bitmap's memory, so the bitmap must outlive it; the using
        // order ensures that. Mipmaps average pixels that plain linear sampling would skip in a
        // strong reduction.
        using var reduced = new SKBitmap(image.Info.WithSize(size, size));
        using var target = reduced.PeekPixels();
        image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return target.Encode(kind, Quality);
    });

    private static unsafe byte[] With(SKColor[] pixels, SKAlphaType alpha, Func<SKPixmap, SKData?> encode)
    {
        var side = (int)Math.Sqrt(pixels.Length);
        // Pinning stops the collector moving the array while Skia reads it by address, so the
        // callback must not keep the pixmap. Bgra8888 matches SKColor's bytes in little-endian
        // memory.
        fixed (SKColor* first = pixels)
        {
            using var image = new SKPixmap(new SKImageInfo(side, side, SKColorType.Bgra8888, alpha), (nint)first);
            using var file = encode(image) ?? throw new InvalidOperationException("The image could not be encoded.");
            // Copies the bytes out before the native data is disposed.
            return file.ToArray();
        }
    }
}
