namespace Vitrail.Pictures.Packing;

/// <summary>Where a pane's number goes, and the pane's bounds. In pixels, y down; the bounds include their last row and column.</summary>
/// <param name="Room">The radius around the number that is free of lead.</param>
internal sealed record Spot(int X, int Y, float Room, SKRectI Bounds)
{
    /// <summary>Among the points that are nearly as roomy as the roomiest, the one nearest to the pane's middle is taken.</summary>
    private const float NearlyAsRoomy = 0.93f;

    public static Spot[] Find(PaneMap map, Clearance clearance)
    {
        var (count, size, labels) = (map.Panes.Count, map.Size, map.Labels);

        // Each part of the rows measures its own pieces of the panes, and the parts are then put together.
        var parts = map.Lanes.Split(size, (top, end) =>
        {
            var (rooms, sums) = (new float[count], new (long X, long Y, int Pixels)[count]);
            var boxes = new (int Left, int Top, int Right, int Bottom)[count];
            Array.Fill(boxes, (size, size, 0, 0));
            for (int y = top, at = top * size; y < end; y++)
            {
                for (var x = 0; x < size;)
                {
                    var (label, start) = (labels[at], x);
                    for (; x < size && labels[at] == label; x++, at++)
                        rooms[label] = clearance[at] > rooms[label] ? clearance[at] : rooms[label];
                    ref var box = ref boxes[label];
                    ref var sum = ref sums[label];
                    box = (Math.Min(box.Left, start), Math.Min(box.Top, y), Math.Max(box.Right, x - 1), y);
                    sum = (sum.X + (long)(start + x - 1) * (x - start) / 2, sum.Y + (long)y * (x - start), sum.Pixels + x - start);
                }
            }
            return (Rooms: rooms, Sums: sums, Boxes: boxes);
        });
        var (roomiest, totals, bounds) = parts[0];
        foreach (var (rooms, sums, boxes) in parts.AsSpan(1))
        {
            for (var pane = 0; pane < count; pane++)
            {
                roomiest[pane] = Math.Max(roomiest[pane], rooms[pane]);
                (var total, var sum) = (totals[pane], sums[pane]);
                totals[pane] = (total.X + sum.X, total.Y + sum.Y, total.Pixels + sum.Pixels);
                (var all, var box) = (bounds[pane], boxes[pane]);
                bounds[pane] = (Math.Min(all.Left, box.Left), Math.Min(all.Top, box.Top), Math.Max(all.Right, box.Right),
                    Math.Max(all.Bottom, box.Bottom));
            }
        }

        // Of points equally near the middle, the first wins, in each part and among the parts.
        var nearest = map.Lanes.Split(size, (top, end) =>
        {
            var best = new (int At, float Distance)[count];
            Array.Fill(best, (0, float.MaxValue));
            for (var at = top * size; at < end * size; at++)
            {
                var label = labels[at];
                if (clearance[at] < roomiest[label] * NearlyAsRoomy)
                    continue;
                var distance = Vector2.DistanceSquared(new Vector2(at % size, at / size),
                    new Vector2(totals[label].X, totals[label].Y) / totals[label].Pixels);
                if (distance < best[label].Distance)
                    best[label] = (at, distance);
            }
            return best;
        });
        var chosen = nearest[0];
        foreach (var best in nearest.AsSpan(1))
        {
            for (var pane = 0; pane < count; pane++)
                chosen[pane] = best[pane].Distance < chosen[pane].Distance ? best[pane] : chosen[pane];
        }
        return [.. chosen.Zip(bounds, (point, box) =>
            new Spot(point.At % size, point.At / size, clearance[point.At], new SKRectI(box.Left, box.Top, box.Right, box.Bottom)))];
    }
}
