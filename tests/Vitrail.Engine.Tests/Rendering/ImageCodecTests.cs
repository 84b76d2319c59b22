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
        pixels.Span[..(32 * 16)].Fill(new Rgba(0, 0, 0));

        var decoded = ImageCodec.Decode(ImageCodec.EncodeJpeg(pixels, 90));

        Assert.Equal(new Rgba(0, 0, 0), decoded[16, 4]);
        Assert.Equal(Rgba.White, decoded[16, 28]);
    }

    [Fact]
    public void DamagedFilesAreRefused()
    {
        var noise = new Pixels(64, 64);
        new Random(2).NextBytes(noise.Bytes);
        byte[][] whole = [ImageCodec.EncodePng(noise), ImageCodec.EncodeLosslessWebP(noise), ImageCodec.EncodeJpeg(noise, 90)];
        byte[][] damaged = [[], [.. "not an image at all"u8], .. whole.Select(file => file[..(file.Length / 2)])];

        Assert.All(damaged, file => Assert.False(ImageCodec.TryDecode(file, out _)));
    }
}
