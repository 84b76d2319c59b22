using System.Runtime.Intrinsics;

namespace Vitrail.Pictures.Packing;

/// <summary>Lays a drawing's shapes over one another and cuts what stays visible of each into connected pieces.</summary>
internal static class Cutter
{
    private const int OnCutLine = int.MinValue;
    private const float CutLineWidth = 1.1f;

    /// <summary>How many shapes are drawn at once before they are laid down, which bounds the memory that their masks take.</summary>
    private const int ShapesAtOnce = 16;

    /// <summary>For each pixel the index of the topmost shape. Whatever no shape covers belongs to the first.</summary>
    public static ushort[] Stack(Drawing drawing, int size, Lanes lanes)
    {
        var shapes = new ushort[size * size];
        var masks = new Mask[ShapesAtOnce];

        // Shapes share clips, and a path works out its bounds when first asked, which is better not done on two threads at once.
        drawing.Shapes.ForEach(shape => _ = (shape.Area.Bounds, shape.Clip?.Bounds));
        for (var first = 1; first < drawing.Shapes.Count; first += ShapesAtOnce)
        {
            var count = Math.Min(ShapesAtOnce, drawing.Shapes.Count - first);
            lanes.For(count, i => masks[i] = new Mask(drawing.Shapes[first + i].Area, size, drawing.Shapes[first + i].Clip));
            lanes.Rows(size, (top, end) =>
            {
                for (var i = 0; i < count; i++)
                {
                    var (mask, index) = (masks[i], (ushort)(first + i));
                    for (var y = Math.Max(top, mask.Bounds.Top); y < Math.Min(end, mask.Bounds.Bottom); y++)
                        Lay(mask.Row(y), shapes.AsSpan(y * size + mask.Bounds.Left, mask.Bounds.Width), index);
                }
            });
        }
        return shapes;
    }

    /// <summary>Puts the index wherever the row of the mask covers, sixteen pixels at a time.</summary>
    private static void Lay(ReadOnlySpan<byte> covered, Span<ushort> row, ushort index)
    {
        var (x, indices) = (0, Vector128.Create(index));
        for (; x <= row.Length - Vector128<byte>.Count; x += Vector128<byte>.Count)
        {
            var (left, right) = Vector128.Widen(Vector128.Create(covered[x..]));
            var leftRow = row[x..];
            var rightRow = row[(x + Vector128<ushort>.Count)..];
            Vector128.ConditionalSelect(Vector128.Equals(left, Vector128<ushort>.Zero), Vector128.Create<ushort>(leftRow), indices)
                .CopyTo(leftRow);
            Vector128.ConditionalSelect(Vector128.Equals(right, Vector128<ushort>.Zero), Vector128.Create<ushort>(rightRow), indices)
                .CopyTo(rightRow);
        }
        for (; x < row.Length; x++)
            row[x] = covered[x] != 0 ? index : row[x];
    }

    /// <summary>For each pixel the index of its piece among the panes.</summary>
    public static int[] Cut(Drawing drawing, ushort[] shapes, int size, Lanes lanes, out List<Pane> panes)
    {
        var toLocal = drawing.Shapes.ConvertAll(shape =>
            Matrix3x2.CreateTranslation(0.5f, 0.5f) * Matrix3x2.CreateScale(Drawing.Side / size)
            * (Matrix3x2.Invert(shape.Transform, out var inverse) ? inverse : Matrix3x2.Identity));
        var pieces = FindPieces(drawing, shapes, size, toLocal, lanes);
        MarkCutLines(drawing, shapes, size, pieces, lanes);

        // Away from the cut lines a pane takes whole runs, so the panes are found run by run, in the order in which a flood from
        // pixel to pixel would find them.
        var runs = new Runs(pieces, shapes, size, lanes);

        // What each run adds to its pane's tone does not depend on the pane, so only the adding up waits for the flood.
        var tones = new float[runs.Count];
        lanes.Rows(size, (top, end) =>
        {
            for (var y = top; y < end; y++)
            {
                for (var run = runs.FirstOfRow[y]; run < runs.FirstOfRow[y + 1]; run++)
                {
                    var (first, next, shape) = (runs.Starts[run], runs.Starts[run + 1], shapes[runs.Starts[run]]);
                    if (pieces[first] != OnCutLine)
                    {
                        tones[run] = (next - first) * StepAt(drawing.Shapes[shape],
                            Vector2.Transform(new Vector2((first + next - 1) / 2 - y * size, y), toLocal[shape]));
                    }
                }
            }
        });
        var list = new List<Pane>();
        var runLabels = new int[runs.Count];
        Array.Fill(runLabels, -1);
        var pending = new Stack<int>();
        for (var seed = 0; seed < runs.Count; seed++)
        {
            var at = runs.Starts[seed];
            if (runLabels[seed] >= 0 || pieces[at] == OnCutLine)
                continue;
            var pane = new Pane(shapes[at], drawing.Shapes[shapes[at]]);
            pending.Push(seed);
            FloodRuns(pane, list.Count);
            list.Add(pane);
        }
        var labels = new int[size * size];
        lanes.Rows(size, (top, end) =>
        {
            for (var run = runs.FirstOfRow[top]; run < runs.FirstOfRow[end]; run++)
                labels.AsSpan(runs.Starts[run]..runs.Starts[run + 1]).Fill(runLabels[run]);
        });

        // Then the cut lines, which the panes beside them share out pixel by pixel.
        ShareOutCutLines(shapes, size, labels);
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] >= 0 || pieces[seed] != OnCutLine)
                continue;
            var pane = new Pane(shapes[seed], drawing.Shapes[shapes[seed]]);
            pending.Push(seed);
            Flood(pane, list.Count, pending, toLocal[pane.ShapeIndex]);
            list.Add(pane);
        }
        panes = list;
        return labels;

        // Taking the tone once in the middle of each run, as the flood from pixel to pixel does.
        void FloodRuns(Pane pane, int label)
        {
            var piece = pieces[runs.Starts[pending.Peek()]];
            while (pending.TryPop(out var run))
            {
                if (runLabels[run] >= 0)
                    continue;
                var (first, end) = (runs.Starts[run], runs.Starts[run + 1]);
                var y = first / size;
                runLabels[run] = label;
                pane.Pixels += end - first;
                pane.StepSum += tones[run];
                if (y > 0)
                    SeedRuns(y - 1, first - size, end - size);
                if (y < size - 1)
                    SeedRuns(y + 1, first + size, end + size);
            }

            void SeedRuns(int row, int first, int end)
            {
                for (var other = runs.Containing(row, first); other < runs.FirstOfRow[row + 1] && runs.Starts[other] < end; other++)
                {
                    var at = runs.Starts[other];
                    if (runLabels[other] < 0 && pieces[at] == piece && shapes[at] == pane.ShapeIndex)
                        pending.Push(other);
                }
            }
        }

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

    /// <summary>The runs of pixels within each row that have one shape and one piece, row by row from the top.</summary>
    private sealed class Runs
    {
        public Runs(int[] pieces, ushort[] shapes, int size, Lanes lanes)
        {
            FirstOfRow = new int[size + 1];
            lanes.Rows(size, (top, end) =>
            {
                for (var y = top; y < end; y++)
                    FirstOfRow[y + 1] = Split(pieces, shapes, y * size, size, []);
            });
            for (var y = 0; y < size; y++)
                FirstOfRow[y + 1] += FirstOfRow[y];

            Starts = new int[Count + 1];
            Starts[Count] = size * size;
            lanes.Rows(size, (top, end) =>
            {
                for (var y = top; y < end; y++)
                    Split(pieces, shapes, y * size, size, Starts.AsSpan(FirstOfRow[y]..FirstOfRow[y + 1]));
            });
        }

        public int Count => FirstOfRow[^1];

        /// <summary>For each run the index of its first pixel, which ends the run before, and last the number of pixels.</summary>
        public int[] Starts { get; }

        /// <summary>For each row, the index of its first run, and at the end the number of runs.</summary>
        public int[] FirstOfRow { get; }

        /// <summary>The run of the row that holds the pixel.</summary>
        public int Containing(int row, int pixel)
        {
            var first = FirstOfRow[row];
            var found = Starts.AsSpan(first..FirstOfRow[row + 1]).BinarySearch(pixel);
            return first + (found >= 0 ? found : ~found - 1);
        }

        /// <summary>Writes the start of each run in the row, as far as there is room, and counts them.</summary>
        private static int Split(int[] pieces, ushort[] shapes, int start, int size, Span<int> starts)
        {
            ReadOnlySpan<int> piece = pieces.AsSpan(start, size);
            ReadOnlySpan<ushort> shape = shapes.AsSpan(start, size);
            var count = 0;
            for (var x = 0; x < size; count++)
            {
                if (count < starts.Length)
                    starts[count] = start + x;
                var rest = size - x - 1;
                x += 1 + Math.Min(piece.Slice(x, rest).CommonPrefixLength(piece[(x + 1)..]),
                    shape.Slice(x, rest).CommonPrefixLength(shape[(x + 1)..]));
            }
            return count;
        }
    }

    private static float StepAt(Shape shape, Vector2 point)
    {
        var step = shape.Tone(point) * (shape.Ramp.Length - 1);
        foreach (var cut in shape.Cuts)
            step += cut(point).Shade;
        return step;
    }

    private static int[] FindPieces(Drawing drawing, ushort[] shapes, int size, List<Matrix3x2> toLocal, Lanes lanes)
    {
        // The cuts are asked every few pixels, and for those between only where the answers differ.
        var stride = Math.Max(size / 400, 2);
        var pieces = new int[size * size];
        lanes.Rows(size, (top, end) => FindPieces(drawing, shapes, size, toLocal, stride, pieces, top, end));
        return pieces;
    }

    private static void FindPieces(
        Drawing drawing, ushort[] shapes, int size, List<Matrix3x2> toLocal, int stride, int[] pieces, int top, int end)
    {
        for (var y = top; y < end; y++)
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
    }

    private static int PieceAt(Cut[] cuts, Matrix3x2 toLocal, int x, int y)
    {
        var (point, id) = (Vector2.Transform(new Vector2(x, y), toLocal), 0);
        foreach (var cut in cuts)
            id = id * 1_000_003 + cut(point).Id;
        return id;
    }

    /// <summary>Each shape marks only its own pixels, so the shapes can do it side by side.</summary>
    private static void MarkCutLines(Drawing drawing, ushort[] shapes, int size, int[] pieces, Lanes lanes)
    {
        var cut = drawing.Shapes.Index().Where(entry => entry.Item.CutLines is not null).ToArray();
        lanes.For(cut.Length, i =>
        {
            var (index, shape) = cut[i];
            using var band = shape.CutLines!.Widened(Math.Max(CutLineWidth, 1.5f * Drawing.Side / size));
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
        });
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
