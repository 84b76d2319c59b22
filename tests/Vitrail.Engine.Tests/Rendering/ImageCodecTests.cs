/*
 * Checks the image codec by encoding and decoding in memory, with no window or scene. Pixels are
 * held with the bottom row first, so a file's rows are turned over on the way in and out. Noise
 * comes from fixed seeds, so each run sees the same bytes.
 */
namespace Vitrail.Engine.Tests.Rendering;

public sealed class ImageCodecTests
{
    [Fact]
    public void LosslessFilesKeepEveryByteAlsoOfTranslucentPixels()
    {
        var pixels = new Pixels(37, 21);
        new Random(1).NextBytes(pixels.Bytes);
        foreach (ref var pixel in pixels.Span)
        {
            // Raises alpha 0 to 1, so the test makes no demand on the colour of wholly transparent
            // pixels.
            pixel = pixel with { A = Math.Max(pixel.A, (byte)1) };
        }

        Assert.Equal(pixels.Bytes, ImageCodec.Decode(ImageCodec.EncodePng(pixels)).Bytes);
        Assert.Equal(pixels.Bytes, ImageCodec.Decode(ImageCodec.EncodeLosslessWebP(pixels)).Bytes);
    }

    [Fact]
    public void TheBottomRowOfAFileComesFirst()
    {
        var redAboveBlue = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAIAAAAW4yFwAAAADUlEQVR4nGP4zwAC/wEIAAH/2ZC7NQAAAABJRU5ErkJggg==");

        Assert.Equal([new Rgba(0, 0, 255), new Rgba(255, 0, 0)], ImageCodec.Decode(redAboveBlue).Span.ToArray());
    }

    [Fact]
    public void AJpegIsUprightAndWhiteWhereTheImageWasTransparent()
    {
        var pixels = new Pixels(32, 32);
        // Fills rows 0 to 15, the lower half; the upper half stays transparent.
        pixels.Span[..(32 * 16)].Fill(new Rgba(0, 0, 0));

        var decoded = ImageCodec.Decode(ImageCodec.EncodeJpeg(pixels, 90));

        // Exact colours can be expected of a lossy format here, because the border at row 16 falls
        // between JPEG's blocks of 8 and each block has one colour.
        Assert.Equal(new Rgba(0, 0, 0), decoded[16, 4]);
        Assert.Equal(Rgba.White, decoded[16, 28]);
    }

    [Fact]
    public void DamagedFilesAreRefused()
    {
        var noise = new Pixels(64, 64);
        new Random(2).NextBytes(noise.Bytes);
        byte[][] whole = [ImageCodec.EncodePng(noise), ImageCodec.EncodeLosslessWebP(noise), ImageCodec.EncodeJpeg(noise, 90)];
        // Noise hardly compresses, so half a file keeps its header but lacks much of its pixel
        // data.
        byte[][] damaged = [[], [.. "not an image at all"u8], .. whole.Select(file => file[..(file.Length / 2)])];

        Assert.All(damaged, file => Assert.False(ImageCodec.TryDecode(file, out _)));
    }

    [Fact]
    public void AnImageLargerThanTheCallerAllowsIsRefusedBeforeItsPixelsAreAllocated()
    {
        // A valid WebP of 38 bytes that unpacks to 8192 by 8192 pixels.
        var enormous = Convert.FromBase64String("UklGRh4AAABXRUJQVlA4TBEAAAAv/9//BwdQwAIVuP+BiOh/AAA=");
        var square = ImageCodec.EncodeLosslessWebP(Pixels.Filled(64, 64, Rgba.White));
        // Read after the square is encoded, so that only the refusal is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.False(ImageCodec.TryDecode(enormous, out _, largestSide: 2048));
        // Unpacked, the picture would take 8192 × 8192 × 4 bytes, or 256 mebibytes; one is
        // allowed.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal((8192, 8192), ImageCodec.ReadSize(enormous));
        Assert.True(ImageCodec.TryDecode(square, out var kept, largestSide: 64));
        Assert.Equal((64, 64), (kept.Width, kept.Height));
        // The limit is inclusive: a side of 64 passes at 64 and fails at 63.
        Assert.False(ImageCodec.TryDecode(square, out _, largestSide: 63));
    }
}
