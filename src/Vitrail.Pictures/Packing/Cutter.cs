namespace Vitrail.Pictures.Packing;

/// <summary>Lays a drawing's shapes over one another and cuts what stays visible of each into connected pieces.</summary>
internal static class Cutter
{
    private const int OnCutLine = int.MinValue;
    private const float CutLineWidth = 1.1f;

    /// <summary>For each pixel the index of the topmost shape. Whatever no shape covers belongs to the first.</summary>
    public static ushort[] Stack(Drawing drawing, int size)
    {
        var shapes = new ushort[size * size];
        for (var index = 1; index < drawing.Shapes.Count; index++)
        {
            var mask = new Mask(drawing.Shapes[index].Area, size, drawing.Shapes[index].Clip);
            for (var y = mask.Bounds.Top; y < mask.Bounds.Bottom; y++)
            {
                var covered = mask.Row(y);
                var row = shapes.AsSpan(y * size + mask.Bounds.Left, covered.Length);
                for (var x = 0; x < row.Length; x++)
                    row[x] = covered[x] != 0 ? (ushort)index : row[x];
            }
        }
        return shapes;
    }

    /// <summary>For each pixel the index of its piece among the panes.</summary>
    public static int[] Cut(Drawing drawing, ushort[] shapes, int size, out List<Pane> panes)
    {
        var toLocal = drawing.Shapes.ConvertAll(shape =>
            Matrix3x2.CreateTranslation(0.5f, 0.5f) * Matrix3x2.CreateScale(Drawing.Side / size)
            * (Matrix3x2.Invert(shape.Transform, out var inverse) ? inverse : Matrix3x2.Identity));
        var pieces = FindPieces(drawing, shapes, size, toLocal);
        MarkCutLines(drawing, shapes, size, pieces);

        var labels = new int[size * size];
        Array.Fill(labels, -1);
        panes = [];
        var pending = new Stack<int>();
        foreach (var onLines in (bool[])[false, true])
        {
            if (onLines)
                ShareOutCutLines(shapes, size, labels);
            for (var seed = 0; seed < labels.Length; seed++)
            {
                if (labels[seed] >= 0 || pieces[seed] == OnCutLine != onLines)
                    continue;
                var pane = new Pane(shapes[seed], drawing.Shapes[shapes[seed]]);
                pending.Push(seed);
                Flood(pane, panes.Count, pending, toLocal[pane.ShapeIndex]);
                panes.Add(pane);
            }
        }
        return labels;

        // Row by row, taking the tone once in the middle of each run.
        void Flood(Pane pane, int label, Stack<int> seeds, Matrix3x2 local)
        {
            var piece = pieces[seeds.Peek()];
            while (seeds.TryPop(out var at))
            {
                if (labels[at] >= 0)
                    continue;
                var (y, first, end) = (at / size, at, at + 1);
                while (first > y * size && Belongs(first - 1))
                    first--;
                while (end < (y + 1) * size && Belongs(end))
                    end++;
                labels.AsSpan(first..end).Fill(label);
                pane.Pixels += end - first;
                pane.StepSum += (end - first) * StepAt(pane.Shape,
                    Vector2.Transform(new Vector2((first + end - 1) / 2 - y * size, y), local));
                if (y > 0)
                    SeedRuns(first - size, end - size);
                if (y < size - 1)
                    SeedRuns(first + size, end + size);
            }

            bool Belongs(int i) => labels[i] < 0 && pieces[i] == piece && shapes[i] == pane.ShapeIndex;

            void SeedRuns(int first, int end)
            {
                for (var (i, inRun) = (first, false); i < end; i++)
                {
                    var belongs = Belongs(i);
                    if (belongs && !inRun)
                        seeds.Push(i);
                    inRun = belongs;
                }
            }
        }
    }

    private static float StepAt(Shape shape, Vector2 point)
    {
        var step = shape.Tone(point) * (shape.Ramp.Length - 1);
        foreach (var cut in shape.Cuts)
            step += cut(point).Shade;
        return step;
    }

    private static int[] FindPieces(Drawing drawing, ushort[] shapes, int size, List<Matrix3x2> toLocal)
    {
        // The cuts are asked every few pixels, and for those between only where the answers differ.
        var stride = Math.Max(size / 400, 2);
        var pieces = new int[size * size];
        for (var y = 0; y < size; y++)
        {
            for (int x = 0, row = y * size; x < size;)
            {
                var (shape, start) = (shapes[row + x], x);
                while (x < size && shapes[row + x] == shape)
                    x++;
                var (cuts, local) = (drawing.Shapes[shape].Cuts, toLocal[shape]);
                if (cuts.Length == 0)
                    continue;
                pieces[row + start] = PieceAt(cuts, local, start, y);
                for (var from = start; from < x - 1; from += stride)
                {
                    var to = Math.Min(from + stride, x - 1);
                    var piece = pieces[row + to] = PieceAt(cuts, local, to, y);
                    for (var between = from + 1; between < to; between++)
                        pieces[row + between] = piece == pieces[row + from] ? piece : PieceAt(cuts, local, between, y);
                }
            }
        }
        return pieces;
    }

    private static int PieceAt(Cut[] cuts, Matrix3x2 toLocal, int x, int y)
    {
        var (point, id) = (Vector2.Transform(new Vector2(x, y), toLocal), 0);
        foreach (var cut in cuts)
            id = id * 1_000_003 + cut(point).Id;
        return id;
    }

    private static void MarkCutLines(Drawing drawing, ushort[] shapes, int size, int[] pieces)
    {
        foreach (var (index, shape) in drawing.Shapes.Index())
        {
            if (shape.CutLines is null)
                continue;
            using var band = shape.CutLines.Widened(Math.Max(CutLineWidth, 1.5f * Drawing.Side / size));
            var mask = new Mask(band, size);
            for (var y = mask.Bounds.Top; y < mask.Bounds.Bottom; y++)
            {
                var covered = mask.Row(y);
                for (int x = 0, at = y * size + mask.Bounds.Left; x < covered.Length; x++, at++)
                {
                    if (covered[x] != 0 && shapes[at] == index)
                        pieces[at] = OnCutLine;
                }
            }
        }
    }

    /// <summary>Grows the panes on both sides of each cut line until they meet.</summary>
    private static void ShareOutCutLines(ushort[] shapes, int size, int[] labels)
    {
        var open = new List<int>();
        for (var at = 0; at < labels.Length; at++)
        {
            if (labels[at] < 0)
                open.Add(at);
        }
        while (open.Count > 0)
        {
            foreach (var (at, label) in open.ConvertAll(at => (at, Beside(at))))
                labels[at] = label;
            if (open.RemoveAll(at => labels[at] >= 0) == 0)
                break;
        }

        int Beside(int at)
        {
            foreach (var other in (ReadOnlySpan<int>)[at - size, at % size > 0 ? at - 1 : -1, (at + 1) % size > 0 ? at + 1 : -1, at + size])
            {
                if ((uint)other < labels.Length && labels[other] >= 0 && shapes[other] == shapes[at])
                    return labels[other];
            }
            return -1;
        }
    }
}
