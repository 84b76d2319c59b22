namespace Vitrail.Pictures.Packing;

/// <summary>Draws a picture's lines, as coverage from 0 to 255.</summary>
internal static class Leading
{
    private const float InnerLead = 3.1f;
    private const float CutLead = 2.1f;
    private const float FrameLead = 3.3f;
    private const byte CutCoverage = 160;

    public static byte[] Draw(PaneMap map)
    {
        var lines = Boundaries.Trace(map.Labels, map.Size, map.Lanes)
            .ToLookup(line => Weight(map.Panes[line.One], map.Panes[line.Other]), line => line.Points);

        // The strong lines weight by weight, and then the cut lines.
        var weights = lines.Where(group => group.Key != CutLead).Select(group => group.Key).Append(CutLead);
        var strokes = weights.SelectMany(weight => lines[weight].Select(points => (Points: points, Width: weight * map.Scale))).ToArray();
        var cut = strokes.Length - lines[CutLead].Count();
        var shapes = Outlines(strokes, map.Lanes);
        byte[] lead, strong;
        try
        {
            strong = Paint(map, shapes[..cut], canvas =>
            {
                using var frame = new SKPaint { IsStroke = true, StrokeWidth = 2 * FrameLead * map.Scale, IsAntialias = true };
                canvas.DrawRect(0, 0, map.Size, map.Size, frame);
            });
            lead = Paint(map, shapes[cut..], _ => { });
        }
        finally
        {
            Array.ForEach(shapes, shape => shape.Path.Dispose());
        }
        var inks = new Mask[map.Drawing.Inks.Count];
        map.Lanes.For(inks.Length, i => inks[i] = new Mask(map.Drawing.Inks[i].Area, map.Size, smooth: true));

        var isScrap = map.Panes.Select(map.IsScrap).ToArray();
        map.Lanes.Rows(map.Size, (top, end) =>
        {
            for (var at = top * map.Size; at < end * map.Size; at++)
                lead[at] = isScrap[map.Labels[at]] ? byte.MaxValue : Math.Max(strong[at], (byte)(lead[at] * CutCoverage >> 8));

            // In their order, since a later one may erase what an earlier one drew.
            for (var i = 0; i < inks.Length; i++)
                Apply(map.Drawing.Inks[i], inks[i], map, lead, top, end);
        });
        return lead;
    }

    private static float Weight(Pane one, Pane other) => one.ShapeIndex == other.ShapeIndex ? CutLead
        : one.Shape.Group == other.Shape.Group ? InnerLead
        : (one.ShapeIndex > other.ShapeIndex ? one : other).Shape.Lead;

    /// <summary>
    /// The area that each stroke covers, worked out on every lane. Drawing a stroke is filling that area, so the strokes can then be
    /// drawn in their order as quickly as areas are filled. On one lane, and where its area cannot be had, a stroke stays a line, to be
    /// stroked where it is drawn.
    /// </summary>
    private static (SKPath Path, SKRect Bounds, float Width, bool IsArea)[] Outlines((SKPoint[] Points, float Width)[] strokes,
        Lanes lanes)
    {
        const int StrokesAtOnce = 64;
        var shapes = new (SKPath Path, SKRect Bounds, float Width, bool IsArea)[strokes.Length];
        lanes.For((strokes.Length + StrokesAtOnce - 1) / StrokesAtOnce, part =>
        {
            using var pen = Pen();
            using var builder = new SKPathBuilder();
            for (var i = part * StrokesAtOnce; i < Math.Min(strokes.Length, (part + 1) * StrokesAtOnce); i++)
            {
                builder.AddPoly(strokes[i].Points, close: false);
                var line = builder.Detach();
                pen.StrokeWidth = strokes[i].Width;
                if (lanes.Width > 1 && pen.GetFillPath(line) is { } area)
                {
                    shapes[i] = (area, area.Bounds, strokes[i].Width, true);
                    line.Dispose();
                }
                else
                {
                    // Half the width covers it all, and the round ends reach no further than that either.
                    var reach = strokes[i].Width / 2 + 1;
                    var bounds = line.Bounds;
                    shapes[i] = (line, SKRect.Inflate(bounds, reach, reach), strokes[i].Width, false);
                }
            }
        });
        return shapes;
    }

    /// <summary>
    /// Draws the shapes in their order and then whatever <paramref name="last"/> draws. With more than one lane, each part of the rows
    /// is drawn on a whole canvas of its own, of the shapes that reach it: each pixel then sees the same shapes in the same order as
    /// on one canvas, and so comes out the same.
    /// </summary>
    private static byte[] Paint(PaneMap map, (SKPath Path, SKRect Bounds, float Width, bool IsArea)[] shapes, Action<SKCanvas> last)
    {
        var size = map.Size;
        if (map.Lanes.Width == 1)
            return Mask.Paint(size, size, canvas => Draw(canvas, shapes, 0, size, last));
        var coverage = new byte[size * size];
        map.Lanes.Split(size, (top, end) =>
        {
            var part = new byte[size * size];
            Mask.Paint(part, size, size, canvas => Draw(canvas, shapes, top, end, last));
            part.AsSpan(top * size, (end - top) * size).CopyTo(coverage.AsSpan(top * size));
        });
        return coverage;
    }

    private static void Draw(SKCanvas canvas, (SKPath Path, SKRect Bounds, float Width, bool IsArea)[] shapes, int top, int end,
        Action<SKCanvas> last)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var pen = Pen();
        foreach (var (path, bounds, width, isArea) in shapes)
        {
            // A pixel's row is touched only by what reaches into it.
            if (bounds.Bottom + 1 < top || bounds.Top - 1 > end)
                continue;
            pen.StrokeWidth = width;
            canvas.DrawPath(path, isArea ? fill : pen);
        }
        last(canvas);
    }

    private static SKPaint Pen() => new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round
    };

    private static void Apply(Ink ink, Mask mask, PaneMap map, byte[] lead, int top, int end)
    {
        for (var y = Math.Max(top, mask.Bounds.Top); y < Math.Min(end, mask.Bounds.Bottom); y++)
        {
            var covered = mask.Row(y);
            for (int x = 0, at = y * map.Size + mask.Bounds.Left; x < covered.Length; x++, at++)
            {
                if (map.Shapes[at] <= ink.Above)
                    lead[at] = ink.Erases ? Math.Min(lead[at], (byte)~covered[x]) : Math.Max(lead[at], covered[x]);
            }
        }
    }
}
