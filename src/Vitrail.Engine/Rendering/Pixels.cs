using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>An image in main memory, bottom row first as textures have it. Any thread may use one.</summary>
public sealed class Pixels
{
    internal const int BytesPerPixel = 4;

    /// <summary>A transparent image.</summary>
    public Pixels(int width, int height)
        : this(width, height, new byte[checked(width * height * BytesPerPixel)])
    {
    }

    /// <param name="bytes">Red, green, blue and alpha of each pixel. The array is used as it is, not copied.</param>
    public Pixels(int width, int height, byte[] bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(bytes.LongLength, (long)width * height * BytesPerPixel);
        (Width, Height, Bytes) = (width, height, bytes);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Bytes { get; }

    public Span<Rgba> Span => MemoryMarshal.Cast<byte, Rgba>(Bytes.AsSpan());

    /// <summary>The pixel in column <paramref name="x"/>, <paramref name="y"/> rows above the bottom.</summary>
    public ref Rgba this[int x, int y] => ref Row(y)[x];

    public static Pixels Filled(int width, int height, Rgba colour)
    {
        var pixels = new Pixels(width, height);
        pixels.Span.Fill(colour);
        return pixels;
    }

    public Span<Rgba> Row(int y) => Span.Slice(y * Width, Width);

    /// <summary>The pixel where an image viewer shows it: rows count from the top.</summary>
    public Rgba FromTop(int column, int row) => this[column, Height - 1 - row];

    /// <summary>Turns the image upside down, which also converts one whose top row comes first.</summary>
    public void FlipRows()
    {
        Span<Rgba> spare = new Rgba[Width];
        for (int low = 0, high = Height - 1; low < high; low++, high--)
        {
            Row(low).CopyTo(spare);
            Row(high).CopyTo(Row(low));
            spare.CopyTo(Row(high));
        }
    }

    internal Pixels Flipped()
    {
        var copy = new Pixels(Width, Height, [.. Bytes]);
        copy.FlipRows();
        return copy;
    }

    internal static SKImageInfo Describe(int width, int height, SKAlphaType alpha) => new(width, height, SKColorType.Rgba8888, alpha);

    /// <summary>Copies whole rows, multiplying alpha into the colours or dividing it out.</summary>
    internal static unsafe void Convert(ReadOnlySpan<byte> source, SKAlphaType from, Span<byte> target, SKAlphaType to, int width)
    {
        var stride = width * BytesPerPixel;
        var rows = source.Length / stride;
        fixed (byte* read = source, write = target[..source.Length])
        {
            using var pixmap = new SKPixmap(Describe(width, rows, from), (nint)read);
            pixmap.ReadPixels(Describe(width, rows, to), (nint)write, stride);
        }
    }

    /// <summary>Makes pixels opaque by laying them on white. Their alpha must be multiplied in already.</summary>
    internal static void LayOnWhite(Span<byte> premultiplied)
    {
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(premultiplied))
        {
            // No channel exceeds alpha, so adding the missing alpha to all four at once cannot carry.
            pixel += (~pixel >> 24) * 0x01010101;
        }
    }
}
