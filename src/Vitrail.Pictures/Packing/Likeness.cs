namespace Vitrail.Pictures.Packing;

/// <summary>
/// Holds a packed picture against its drawing as a viewer renders it, so that a drawing the packer misread is refused rather than
/// packed into another picture. Where the drawing is opaque, each pane's colour must lie near the drawing's own, and where it is
/// bare, so must the picture be.
/// </summary>
internal static class Likeness
{
    private const int Size = 512;

    /// <summary>By <see cref="Palette.Difference"/>: a colour this far from every shade that its pane may show is another colour.</summary>
    private const float FarApart = 100;

    /// <summary>Edges, slivers turned to lead and merged colours stay well under this share of the drawing.</summary>
    public const float MostUnlike = 0.06f;

    /// <exception cref="DrawingException">The picture is unlike its drawing.</exception>
    public static void Check(Window window)
    {
        var drawing = window.Map.Drawing;
        if (Unlike(window) is var share && share <= MostUnlike)
            return;
        var cause = drawing.Unfollowed.Count > 0
            ? $"where it holds {string.Join(", ", drawing.Unfollowed)}, which the packer cannot follow"
            : "where the packer could not follow its shapes";
        throw new DrawingException(FormattableString.Invariant(
            $"The packed picture is unlike the drawing over {share * 100:0}% of it, {cause}."));
    }

    /// <summary>
    /// The share of the drawing and the picture, away from lead and from faint shapes that glass leaves out, where they differ:
    /// where the drawing is opaque, in colours far from the pane's, and where it is bare, in panes of a shape.
    /// </summary>
    public static float Unlike(Window window)
    {
        if (window.Map.Drawing.AsDrawn is not { } draw)
            return 0;
        using var drawn = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Size / Drawing.Side);
            draw(canvas);
        }
        var tinted = Mask.Paint(Size, Size, canvas =>
        {
            using var paint = new SKPaint();
            canvas.Scale(Size / Drawing.Side);
            foreach (var tint in window.Map.Drawing.Tints)
                canvas.DrawPath(tint, paint);
        });
        var block = window.Map.Size / Size;
        var (drawing, seenPixels, unlike) = (window.Map.Drawing, 0, 0);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var seen = drawn.GetPixel(x, y);
                if (seen.Alpha is > 0 and < byte.MaxValue || tinted[y * Size + x] > 0
                    || Packed(window, x * block + block / 2, y * block + block / 2) is not var (shape, shades)
                    || (seen.Alpha == 0 && shape == drawing.BareGround))
                {
                    continue;
                }

                seenPixels++;
                unlike += seen.Alpha == 0 || Array.TrueForAll(shades, shade => Palette.Difference(seen, shade) > FarApart) ? 1 : 0;
            }
        }
        return seenPixels == 0 ? 0 : (float)unlike / seenPixels;
    }

    /// <summary>
    /// The shades that the pane at a point may show: its own, and those beside it on its ramp, since a pane stands for a stretch of
    /// a gradient or of cells in shades of one colour. None where lead covers it or its drawing names its colours.
    /// </summary>
    private static (Shape Shape, SKColor[] Shades)? Packed(Window window, int x, int y)
    {
        var at = y * window.Map.Size + x;
        var label = window.Map.Labels[at];
        var shape = window.Map.Panes[label].Shape;
        if (window.Lead[at] > byte.MaxValue / 2 || shape.NamesRamp)
            return null;
        var own = window.Palette.Colours[window.Palette.ColourOf[label]];
        var step = shape.Ramp.Index().MinBy(shade => Palette.Difference(shade.Item, own)).Index;
        return (shape, [own, .. shape.Ramp[Math.Max(step - 1, 0)..Math.Min(step + 2, shape.Ramp.Length)]]);
    }
}
