using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>Draws an image in nine pieces: the corners keep their shape, and what lies between them is stretched.</summary>
internal static class NinePatch
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <param name="slices">The corners' extent in the target's units.</param>
    /// <param name="density">The image's pixels for each of those units.</param>
    /// <param name="rim">Leaves out the middle, and whatever of the edges lies deeper inside the target than this.</param>
    public static void Draw(SKCanvas canvas, SKImage image, Insets slices, float density, SKRect target, SKPaint paint, float? rim = null)
    {
        // A target that is too small for its corners shows only their outer parts.
        var (fitX, fitY) = (Math.Min(target.Width / slices.Horizontal, 1), Math.Min(target.Height / slices.Vertical, 1));
        var (left, top, right, bottom) = (slices.Left * fitX, slices.Top * fitY, slices.Right * fitX, slices.Bottom * fitY);
        ReadOnlySpan<float> fromX = [0, left * density, image.Width - right * density, image.Width];
        ReadOnlySpan<float> fromY = [0, top * density, image.Height - bottom * density, image.Height];
        ReadOnlySpan<float> toX = [target.Left, target.Left + left, target.Right - right, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + top, target.Bottom - bottom, target.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var (from, to) = (Piece(fromX, fromY, x, y), Piece(toX, toY, x, y));
                if (rim is not { } depth || (x != 1 && y != 1))
                    canvas.DrawImage(image, from, to, Smooth, paint);
                else if (x != y)
                    canvas.DrawImage(image, Outermost(from, x, y, depth * density), Outermost(to, x, y, depth), Smooth, paint);
            }
        }
    }

    private static SKRect Outermost(SKRect edge, int x, int y, float depth) => (x, y) switch
    {
        (0, _) => edge with { Right = Math.Min(edge.Right, edge.Left + depth) },
        (2, _) => edge with { Left = Math.Max(edge.Left, edge.Right - depth) },
        (_, 0) => edge with { Bottom = Math.Min(edge.Bottom, edge.Top + depth) },
        _ => edge with { Top = Math.Max(edge.Top, edge.Bottom - depth) },
    };

    private static SKRect Piece(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int x, int y) => new(xs[x], ys[y], xs[x + 1], ys[y + 1]);
}
