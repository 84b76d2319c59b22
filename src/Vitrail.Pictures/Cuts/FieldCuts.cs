/*
 * Makes functions that tell in which piece of a pattern a point lies. Waves, Veins, Scales and
 * Tiles work out their tables or transforms once, and the function they return reuses them for
 * each point. Cells and Diamonds compute everything from the point itself. A piece's id comes from
 * its band, or from its column and row, and its shade often from whether a number is even.
 */
namespace Vitrail.Pictures.Cuts;

/// <summary>Patterns that cover a surface: water, hills, wool, rock and leaves.</summary>
internal static class FieldCuts
{
    /// <summary>Overlapping waves in alternating phase, between two heights or between two depths under a skyline.</summary>
    /// <param name="grow">Above 1, the waves get larger towards the bottom.</param>
    public static Cut Waves(
        float top, float bottom, int count, float length = 400, float height = 0.75f, float grow = 1,
        float tilt = 0, int seed = 0, Skyline? under = null, float alternate = 0.5f)
    {
        var dice = new Dice(seed);
        var phase = dice.Between(0, 6);
        // Stored as an array so that the dice are rolled once for each wave and not again for each
        // point.
        var waves = Enumerable.Range(1, count).Select(k =>
        {
            var spacing = Level(k) - Level(k - 1);
            // Larger waves are also longer. With grow at 1 the power is 1 and the wavelength is
            // just length; a band of twice the average spacing gets about 1.5 times that.
            var pitch = MathF.Tau / (length * MathF.Pow(spacing * count / (bottom - top), 0.6f));
            // Half a turn for each k sets crests against the troughs of the next wave, and the
            // dice make this less regular.
            return (Level: Level(k), Reach: height * spacing, Pitch: pitch, Phase: phase + k * MathF.PI + dice.Between(-0.45f, 0.45f));
        }).ToArray();
        return point =>
        {
            // Measured from the middle of the drawing, so a tilt leaves the height there
            // unchanged.
            var (x, band) = (point.X - Drawing.Side / 2, count);
            var y = under?.DepthOf(point) ?? point.Y - tilt * x;
            // Searches from the last wave up and stops at the first whose edge is above the point,
            // so later waves lie over earlier ones. Band 0 is what remains above them all.
            for (; band > 0; band--)
            {
                var wave = waves[band - 1];
                // The first test spares the sine where even the highest crest is below the point.
                if (y > wave.Level - wave.Reach && y > wave.Level + wave.Reach * MathF.Sin(x * wave.Pitch + wave.Phase))
                    break;
            }
            return new Piece(band, Piece.Alternate(band, alternate));
        };

        // From 0 to 100 with 4 waves, grow 1 gives 25, 50, 75 and 100, and grow 2 gives 6.25, 25,
        // 56.25 and 100.
        float Level(int k) => top + (bottom - top) * MathF.Pow((float)k / count, grow);
    }

    /// <summary>A midrib along a line, and chevrons that leave it.</summary>
    public static Cut Veins(SKPath midrib, int chevrons = 0, float slope = 1.1f, float alternate = 0.6f)
    {
        const int segments = 20;
        var points = Paths.Sample(midrib, segments);
        // One gap stands for them all, so the samples have to be evenly spaced.
        var step = Vector2.Distance(points[0], points[1]);
        return point =>
        {
            var (nearest, best) = (0, float.MaxValue);
            for (var i = 0; i < segments; i++)
            {
                var distance = Vector2.DistanceSquared(point, (points[i] + points[i + 1]) / 2);
                if (distance < best)
                    (nearest, best) = (i, distance);
            }
            var (along, offset) = (Vector2.Normalize(points[nearest + 1] - points[nearest]), point - points[nearest]);
            // The signed distance from the midrib's line; its sign tells the two halves apart.
            var aside = along.X * offset.Y - along.Y * offset.X;
            // Going aside moves the point back along the midrib, which slants the bands into
            // chevrons. On a midrib 200 long, 100 along and 20 aside gives (100 - 1.1 * 20) / 200
            // = 0.39.
            var share = (nearest * step + Vector2.Dot(along, offset) - slope * Math.Abs(aside)) / (segments * step);
            var side = aside > 0 ? 1 : 0;
            // With 3 chevrons, 0.39 gives 0.39 * 3.5 + 0.2 = 1.565, so row 1. With none, the row
            // stays 0 and just the two halves remain.
            return Piece.At(side, (int)Math.Clamp(share * (chevrons + 0.5f) + 0.2f, 0, Math.Max(chevrons - 1, 0)),
                Piece.Alternate(side, alternate));
        };
    }

    /// <summary>Rows of round scales, each row lying over the one below it.</summary>
    public static Cut Scales(Vector2 size, Vector2 origin = default, float turn = 0, float roundness = 0.6f)
    {
        // Moves the origin to zero and then undoes the turn, so that rows run level in the
        // function below.
        var toPattern = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateRotation(-float.DegreesToRadians(turn));
        var radius = size.X * roundness;
        return point =>
        {
            var p = Vector2.Transform(point, toPattern);
            // Starts at the topmost row whose circles could reach the point; the first hit wins,
            // which puts upper rows on top.
            for (var row = (int)MathF.Floor((p.Y - radius) / size.Y); row * size.Y < p.Y + radius; row++)
            {
                // Odd rows move by half a scale, negative ones too, as -1 & 1 is 1.
                var place = p.X / size.X + 0.5f * (row & 1);
                var column = MathF.Round(place);
                if (new Vector2((place - column) * size.X, p.Y - row * size.Y).Length() < radius)
                    return Piece.At((int)column, row);
            }
            // The gaps that no circle covers share one id.
            return new Piece(int.MaxValue);
        };
    }

    /// <summary>Irregular cells of about one size, with gently bent edges.</summary>
    public static Cut Cells(float size, int seed = 0, float bend = 7, float stretch = 1) => point =>
    {
        const float scatter = 0.62f;
        var bent = point + bend * new Vector2(MathF.Sin(point.Y / size * 2.2f + 1), MathF.Sin(point.X / size * 2.2f));
        var p = new Vector2(bent.X / stretch, bent.Y) / size;
        var (piece, best) = (default(Piece), float.MaxValue);
        // Compares the nine lattice places around the point and keeps the one whose scattered
        // centre is nearest.
        for (int row = (int)MathF.Round(p.Y) - 1, lastRow = row + 2; row <= lastRow; row++)
        {
            var shift = 0.5f * (row & 1);
            for (int column = (int)MathF.Round(p.X - shift) - 1, last = column + 2; column <= last; column++)
            {
                // Separate hash seeds for x and y, which no other pattern seed shares.
                var stray = new Vector2(Dice.Hash(column, row, 2 * seed), Dice.Hash(column, row, 2 * seed + 1)) - new Vector2(0.5f);
                var distance = Vector2.DistanceSquared(p, new Vector2(column + shift, row) + scatter * stray);
                if (distance < best)
                    (piece, best) = (Piece.At(column, row), distance);
            }
        }
        return piece;
    };

    public static Cut Diamonds(Vector2 size, Vector2 origin, float alternate = 0.4f) => point =>
    {
        var p = (point - origin) / size;
        // Sum and difference are constant along the two diagonal directions, so each pair of whole
        // numbers is one diamond. Crossing an edge changes one of them by 1, which flips the
        // shade.
        var (rising, falling) = ((int)MathF.Floor(p.X + p.Y), (int)MathF.Floor(p.X - p.Y));
        return Piece.At(rising, falling, Piece.Alternate(rising + falling, alternate));
    };

    /// <summary>Tiles in rows, every second row moved by a share of a tile. A side of 0 is endless, which gives stripes.</summary>
    public static Cut Tiles(Vector2 size, Vector2 origin = default, float shift = 0, float turn = 0, float alternate = 0.5f)
    {
        var toPattern = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateRotation(-float.DegreesToRadians(turn));
        return point =>
        {
            var p = Vector2.Transform(point, toPattern);
            var row = size.Y > 0 ? (int)MathF.Floor(p.Y / size.Y) : 0;
            // With a shift of 0.5 and tiles 100 wide, x = 60 is in column 0 on even rows and
            // column 1 on odd ones.
            var column = size.X > 0 ? (int)MathF.Floor(p.X / size.X + shift * (row & 1)) : 0;
            return Piece.At(column, row, Piece.Alternate(column + row, alternate));
        };
    }
}
