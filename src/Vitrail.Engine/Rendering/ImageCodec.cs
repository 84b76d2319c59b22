using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>Reads and writes image files. It needs no window and is meant to run on a worker.</summary>
public static class ImageCodec
{
    /// <summary>A few bytes of header can claim gigabytes of pixels, so larger images count as damaged.</summary>
    public const int LargestSide = 8192;

    private const int LosslessEffort = 25;

    /// <summary>Decodes WebP, PNG or JPEG. A lossless file gives back exactly the bytes that were encoded.</summary>
    /// <param name="reuse">Overwritten and answered in place of a new image, if it has the file's size.</param>
    /// <param name="largestSide">Larger images count as damaged, and are refused before their pixels take any memory.</param>
    /// <returns>False for anything else, and for a file that is damaged or cut short.</returns>
    public static unsafe bool TryDecode(
        ReadOnlySpan<byte> file, [NotNullWhen(true)] out Pixels? pixels, Pixels? reuse = null, int largestSide = LargestSide)
    {
        pixels = null;
        if (file.IsEmpty)
        {
            return false;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0, Height: > 0 } info }
            || Math.Max(info.Width, info.Height) > Math.Min(largestSide, LargestSide))
        {
            return false;
        }

        var decoded = reuse is not null && (reuse.Width, reuse.Height) == (info.Width, info.Height)
            ? reuse
            : new Pixels(info.Width, info.Height);
        fixed (byte* target = decoded.Bytes)
        {
            if (codec.GetPixels(Pixels.Describe(info.Width, info.Height, SKAlphaType.Unpremul), (nint)target) != SKCodecResult.Success)
            {
                return false;
            }
        }

        decoded.FlipRows();
        pixels = decoded;
        return true;
    }

    /// <summary>Reads the size from the header alone, without decoding.</summary>
    /// <returns>Null for what is no image of a known kind.</returns>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is { Info: var info } ? (info.Width, info.Height) : null;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole image.</exception>
    public static Pixels Decode(ReadOnlySpan<byte> file) =>
        TryDecode(file, out var pixels) ? pixels : throw new InvalidDataException("The bytes are not a whole WebP, PNG or JPEG image.");

    public static byte[] EncodePng(Pixels pixels) =>
        Encode(pixels.Flipped(), SKAlphaType.Unpremul, pixmap => pixmap.Encode(SKPngEncoderOptions.Default));

    public static byte[] EncodeLosslessWebP(Pixels pixels) => Encode(
        pixels.Flipped(),
        SKAlphaType.Unpremul,
        pixmap => pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, LosslessEffort)));

    /// <summary>JPEG has no transparency: what shows through becomes white.</summary>
    /// <param name="quality">From 0 to 100.</param>
    public static byte[] EncodeJpeg(Pixels pixels, int quality)
    {
        var opaque = new Pixels(pixels.Width, pixels.Height);
        Pixels.Convert(pixels.Bytes, SKAlphaType.Unpremul, opaque.Bytes, SKAlphaType.Premul, pixels.Width);
        Pixels.LayOnWhite(opaque.Bytes);
        opaque.FlipRows();
        return Encode(opaque, SKAlphaType.Opaque, pixmap => pixmap.Encode(new SKJpegEncoderOptions(Math.Clamp(quality, 0, 100))));
    }

    private static unsafe byte[] Encode(Pixels topRowFirst, SKAlphaType alpha, Func<SKPixmap, SKData?> encode)
    {
        fixed (byte* source = topRowFirst.Bytes)
        {
            using var pixmap = new SKPixmap(Pixels.Describe(topRowFirst.Width, topRowFirst.Height, alpha), (nint)source);
            using var file = encode(pixmap) ?? throw new InvalidOperationException("The image could not be encoded.");
            return file.ToArray();
        }
    }
}
