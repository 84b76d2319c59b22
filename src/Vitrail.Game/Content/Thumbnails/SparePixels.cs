namespace Vitrail.Game.Content.Thumbnails;

/// <summary>Decoded images that have been uploaded, kept to decode into: a new megabyte for each would mean full collections.</summary>
internal static class SparePixels
{
    private const int MaxKept = 8;
    private const int MaxArea = 512 * 512;

    private static readonly Stack<Pixels> Kept = new();

    public static Pixels? Take() => Kept.TryPop(out var pixels) ? pixels : null;

    public static void Return(Pixels pixels)
    {
        if (Kept.Count < MaxKept && pixels.Width * pixels.Height <= MaxArea)
        {
            Kept.Push(pixels);
        }
    }
}
