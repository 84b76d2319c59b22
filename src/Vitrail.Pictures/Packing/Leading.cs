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
        var lines = Boundaries.Trace(map.Labels, map.Size)
            .ToLookup(line => Weight(map.Panes[line.One], map.Panes[line.Other]), line => line.Points);
        var lead = Mask.Paint(map.Size, map.Size, canvas => Stroke(canvas, lines[CutLead], CutLead * map.Scale));
        var strong = Mask.Paint(map.Size, map.Size, canvas =>
        {
            foreach (var weight in lines.Where(group => group.Key != CutLead))
                Stroke(canvas, weight, weight.Key * map.Scale);
            using var frame = new SKPaint { IsStroke = true, StrokeWidth = 2 * FrameLead * map.Scale, IsAntialias = true };
            canvas.DrawRect(0, 0, map.Size, map.Size, frame);
        });

        var isScrap = map.Panes.Select(map.IsScrap).ToArray();
        for (var at = 0; at < lead.Length; at++)
            lead[at] = isScrap[map.Labels[at]] ? byte.MaxValue : Math.Max(strong[at], (byte)(lead[at] * CutCoverage >> 8));
        foreach (var ink in map.Drawing.Inks)
            Apply(ink, map, lead);
        return lead;
    }

    private static float Weight(Pane one, Pane other) => one.ShapeIndex == other.ShapeIndex ? CutLead
        : one.Shape.Group == other.Shape.Group ? InnerLead
        : (one.ShapeIndex > other.ShapeIndex ? one : other).Shape.Lead;

    private static void Stroke(SKCanvas canvas, IEnumerable<SKPoint[]> lines, float width)
    {
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round
        };
        using var builder = new SKPathBuilder();
        foreach (var points in lines)
        {
            builder.AddPoly(points, close: false);
            using var path = builder.Detach();
            canvas.DrawPath(path, pen);
        }
    }

    private static void Apply(Ink ink, PaneMap map, byte[] lead)
    {
        var mask = new Mask(ink.Area, map.Size, smooth: true);
        for (var y = mask.Bounds.Top; y < mask.Bounds.Bottom; y++)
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
