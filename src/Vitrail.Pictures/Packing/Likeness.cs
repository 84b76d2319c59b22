namespace Vitrail.Pictures.Packing;

/// <summary>
/// Holds a packed picture against its drawing as a viewer renders it, so that a drawing the packer misread is refused rather than
/// packed into another picture. Where the drawing is opaque, each pane's colour must lie near the drawing's own.
/// </summary>
internal static class Likeness
{
    private const int Size = 512;

    /// <summary>By <see cref="Palette.Difference"/>: a colour this far from every shade of its pane's ramp is another colour.</summary>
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
    /// The share of the drawing's opaque pixels whose colour the picture does not keep, away from lead and from faint shapes that
    /// glass leaves out.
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
        var (opaque, unlike) = (0, 0);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var seen = drawn.GetPixel(x, y);
                if (seen.Alpha < byte.MaxValue || tinted[y * Size + x] > 0
                    || Packed(window, x * block + block / 2, y * block + block / 2) is not { } shades)
                    continue;
                opaque++;
                unlike += Array.TrueForAll(shades, shade => Palette.Difference(seen, shade) > FarApart) ? 1 : 0;
            }
        }
        return opaque == 0 ? 0 : (float)unlike / opaque;
    }

    /// <summary>
    /// The shades that the pane at a point may take, or none where lead covers it or its drawing names its colours. A pane takes
    /// one shade of its shape's ramp, so a gradient's colour anywhere on it is kept if it lies near any of them.
    /// </summary>
    private static SKColor[]? Packed(Window window, int x, int y)
    {
        var at = y * window.Map.Size + x;
        var shape = window.Map.Panes[window.Map.Labels[at]].Shape;
        return window.Lead[at] > byte.MaxValue / 2 || shape.NamesRamp ? null : shape.Ramp;
    }
}
