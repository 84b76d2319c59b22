/*
 * Covers the picture with repeated tiles in one of three patterns, Octagons, Meadow or Hexagons.
 * Draw settles how many tiles fit across, lays a plain ground, runs the pattern and adds the
 * border last, over whatever overhangs the field. OnGrid and Hexagons place the tiles and get
 * their colours from RampsAt by distance from the middle; Tile, Diamond and Rosette draw at the
 * origin that has been set for them.
 */
using static Vitrail.Pictures.Families.Figures;

namespace Vitrail.Pictures.Families;

/// <summary>A tiled wall of stars and flowers, from one large tile to a fine mosaic. The colours change outward from the middle.</summary>
internal sealed class StarTiles(Bench bench, int across)
{
    private const float Field = Bench.Half - Bench.BorderWidth;
    private const int Finest = 7;

    private readonly Scheme _scheme = bench.Scheme;
    private readonly Ornaments.Emblem _emblem = Ornaments.Any(bench.Dice);
    /// <summary>
    /// A single tile has no border and so takes the whole side; otherwise the tiles share the field
    /// inside the border.
    /// </summary>
    private readonly float _pitch = (across > 1 ? 2 * Field : Drawing.Side) / across;
    private readonly float _waist = across == Finest ? 0.76f : bench.Dice.Between(0.62f, 0.74f);

    /// <summary>
    /// One tile across and the finest mosaic always use Octagons; the other sizes take the three
    /// patterns in turn.
    /// </summary>
    public static Drawing Draw(int seed)
    {
        var bench = new Bench(seed, family: 2);
        var across = bench.InTurn(3, 2, 4, 1, 3, 2, Finest, 3, 2, 1, 4);
        var tiles = new StarTiles(bench, across);
        bench.Ground(bench.Scheme.Ground, Tones.Even(1), jitter: 0);
        (across is 1 or Finest ? tiles.Octagons : bench.InTurn<Action>(tiles.Octagons, tiles.Meadow, tiles.Hexagons))();
        if (across > 1)
            bench.Border(bench.Scheme.Green, bench.Scheme.Main);
        return bench.Drawing;
    }

    private void Octagons()
    {
        var radius = _pitch / 2;
        // One more than the tiles each way puts the diamonds on the tiles' corners. The gap
        // between octagons reaches 0.586 of the radius from there, so 0.6 tucks the edges under
        // the tiles, which must come second.
        OnGrid(across + 1, (_, _) => Diamond(radius * 0.6f));
        OnGrid(across, (ramp, other) => Tile(8, radius, ramp, other));
    }

    private void Hexagons()
    {
        var pitch = 2 * Field / (across + 0.4f);
        for (var row = -across; row <= across; row++)
        {
            for (var column = -across; column <= across; column++)
            {
                // Columns stand 0.866 of a pitch apart and odd ones are shifted by half a pitch.
                // The & gives 1 for negative odd columns too, where % would give -1.
                var place = pitch * new Vector2(column * MathF.Sqrt(0.75f), row + 0.5f * (column & 1));
                // The 0.3 guards against rounding at whole distances and evens out the second
                // ring, whose tiles at 1.73 and 2 pitches both truncate to 2.
                var (ramp, other) = RampsAt(place.Length() / pitch + 0.3f);
                if (Math.Max(Math.Abs(place.X), Math.Abs(place.Y)) < Field + pitch / 2)
                    bench.At(place, () => Tile(6, pitch / 2, ramp, other));
            }
        }
    }

    /// <summary>Large flowers, with a small one among four leaves wherever they leave a gap.</summary>
    private void Meadow()
    {
        var (reach, lens) = (_pitch / 2, _pitch * 0.1f);
        OnGrid(across, (ramp, other) =>
        {
            bench.Add(Paths.Rectangle(-reach, -reach, _pitch, _pitch), _scheme.Ground, 0.83f, Spokes(8));
            bench.Around(8, 0, _ => bench.Add(Petal(Tip.Ogee, 0, 1.02f * reach, 0.25f * reach, shoulder: 0.62f), other, 0.17f, Halves));
            Ornaments.Roundel(bench, 0.56f * reach, ramp, _emblem, Glass.Gold, other);
        });
        // Leaves run from the tile corners along the seams, and the small flowers then cover the
        // leaves' feet.
        OnGrid(across + 1, (_, _) => bench.Around(4, 0, _ => Ornaments.Leaf(bench, 0.9f * reach, lens, _scheme.Green, 0.17f)));
        OnGrid(across + 1, (_, _) => Ornaments.Quatrefoil(bench, 0.3f * reach, _scheme.Main, Glass.Gold));
    }

    private void OnGrid(int count, Action<SKColor[], SKColor[]> draw)
    {
        for (var i = 0; i < count * count; i++)
        {
            // Centres the grid: a count of 3 gives -1, 0, 1 and a count of 4 gives -1.5 to 1.5.
            var cell = new Vector2(i % count, i / count) - new Vector2((count - 1) / 2f);
            // In a grid of two by two all tiles are equally far from the middle, so the index
            // decides: 0.7, 1.1, 1.5, 0.7 truncate to 0, 1, 1, 0, which pairs the diagonals.
            var (ramp, other) = RampsAt(across == 2 ? i % 3 * 0.4f + 0.7f : Math.Abs(cell.X) + Math.Abs(cell.Y));
            bench.At(cell * _pitch, () => draw(ramp, other));
        }
    }

    private (SKColor[], SKColor[]) RampsAt(float distance) =>
        (int)distance % 2 == 0 ? (_scheme.Main, _scheme.Accent) : (_scheme.Second, Glass.Gold);

    private void Diamond(float radius)
    {
        bench.Add(Star(2, radius, radius), _scheme.Green, 0.5f, Spokes(4));
        if (radius > 60)
            Ornaments.Quatrefoil(bench, 0.5f * radius, across > 1 ? Glass.Gold : _scheme.Second, _scheme.Main);
    }

    /// <summary>A polygon with a star that touches the middle of each side.</summary>
    private void Tile(int sides, float radius, SKColor[] ramp, SKColor[] other)
    {
        // Turns the distance to a side into the distance to a corner; the extra 0.5 closes the
        // hairline between tiles.
        var corner = radius / float.CosPi(1f / sides) + 0.5f;
        var outline = Paths.Polygon(Enumerable.Range(0, sides).Select(i => Toward((i + 0.5f) * 360 / sides, corner)));
        bench.Add(outline, _scheme.Ground, 0.83f, Spokes(sides));
        var inner = _waist * radius;
        bench.Add(Star(sides, radius + 2, inner), ramp, 0.5f, Spokes(2 * sides));
        if (across == Finest)
            bench.Add(Disc(0.48f * inner), other, 0.5f, Spokes(4, offset: 0.5f));
        else if (radius < 140)
            _emblem(bench, 0.72f * inner, other, _scheme.Ground);
        else
            Rosette(sides, inner, ramp, other);
    }

    private void Rosette(int sides, float inner, SKColor[] ramp, SKColor[] other)
    {
        var petal = Petal(Tip.Pointed, 0, inner, SectorHalfWidth(sides, 0.6f * inner), shoulder: 0.64f);
        // The half step points the petals at the star's inner corners, which lie exactly at inner.
        bench.Around(sides, 0.5f, _ => bench.Within(Sector(sides), () => bench.Add(petal, other, 0.17f, Halves)));
        bench.Add(Disc(0.44f * inner), _scheme.Ground, 1);
        _emblem(bench, 0.44f * inner - 12, Glass.Gold, _scheme.Second);
    }
}
