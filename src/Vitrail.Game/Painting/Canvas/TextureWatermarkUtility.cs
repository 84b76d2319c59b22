/*
 * Stamps one image onto another on the processor: the pixels of both are read, the overlap is
 * blended, and the result is uploaded to the main texture.
 */
namespace Vitrail.Game.Painting.Canvas;

public static class TextureWatermarkUtility
{
    /// <summary>Blends a watermark into a corner of an image, pixel by pixel. What would lie outside the image is left out.</summary>
    public static void ApplyWatermark(Texture? mainTex, Texture? watermark, WatermarkCorner corner, (int X, int Y) margin)
    {
        if (mainTex is null || watermark is null)
            return;
        var (picture, stamp) = (mainTex.ReadPixels(), watermark.ReadPixels());
        var (right, top) = (picture.Width - stamp.Width - margin.X, picture.Height - stamp.Height - margin.Y);
        // Rows count from the bottom: a stamp 20 high with a margin of 5 in a picture 100 high
        // starts at row 75 for the top corners.
        var (left, bottom) = corner switch
        {
            WatermarkCorner.TopLeft => (margin.X, top),
            WatermarkCorner.TopRight => (right, top),
            WatermarkCorner.BottomLeft => margin,
            WatermarkCorner.BottomRight => (right, margin.Y),
            _ => (0, 0),
        };
        // With a left of -10 the loop starts at x = 0 and reads the stamp from its column 10.
        for (var y = Math.Max(bottom, 0); y < Math.Min(bottom + stamp.Height, picture.Height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(left + stamp.Width, picture.Width); x++)
                picture[x, y] = Blend(picture[x, y], stamp[x - left, y - bottom], mainTex.IsOpaque);
        }
        mainTex.Upload(picture);
    }

    private static Rgba Blend(Rgba under, Rgba over, bool staysOpaque)
    {
        return new Rgba(Mix(under.R, over.R), Mix(under.G, over.G), Mix(under.B, over.B), staysOpaque ? under.A : Mix(under.A, over.A));

        // The stamp's alpha is the weight: from 100 to 200 at alpha 51 gives 120.
        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, over.A / 255f));
    }
}
