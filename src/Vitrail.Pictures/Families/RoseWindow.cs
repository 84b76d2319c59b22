namespace Vitrail.Pictures.Families;

/// <summary>Lancets around a rosette, inside a gold ring.</summary>
internal static class RoseWindow
{
    public static Drawing Draw(int seed)
    {
        var (drawing, centre, sectors) = (new Drawing(), new Vector2(500), 8 + 2 * (seed % 3));
        SKColor[][] ramps = [.. Enumerable.Range(0, 4).Select(i => Recipes.RampAround(SKColor.FromHsl((seed * 47 + i * 85) % 360, 65, 55)))];
        foreach (var (ring, radius) in ((float[])[720, 470, 340, 210, 90]).Index())
        {
            drawing.Shapes.Add(new Shape(Paths.Circle(centre, radius), ramps[ring % 4], drawing.NewGroup())
            {
                Cuts = [RadialCuts.Petals(centre, ring < 3 ? 2 * sectors : sectors, [radius - 170, radius - 20], alternate: 0.6f)],
            });
        }
        return drawing;
    }
}
