namespace Vitrail.Services.Ads;

/// <summary>One of the made-up advertisements that the local mediation service shows in turn.</summary>
/// <param name="Key">The start of its text keys.</param>
internal sealed record SampleAd(string Key, IconShape Emblem, Colour Glass, Colour SecondGlass, int Petals)
{
    private const float Side = 520;
    private const float Middle = Side / 2;
    private const float Lead = 7;

    private static readonly SampleAd[] All =
    [
        new("ads/candles", Icons.Candle, Theme.Rose, Theme.Ochre, 12),
        new("ads/books", Icons.Book, Theme.Teal, Theme.Primary, 10),
        new("ads/brushes", Icons.Brush, Theme.Primary, Theme.Rose, 8),
    ];

    /// <summary>The one that is due for a unit's next impression.</summary>
    public static SampleAd Number(LocalAdUnit unit) => All[(unit.Impressions + (int)unit.Type) % All.Length];

    /// <summary>A round window with the emblem at its heart.</summary>
    public Node Window(float side)
    {
        var art = new Art(Side, Side).Pane(Art.Circle(Middle, Middle, 252), Theme.Night, Theme.Gold, 10);
        var step = 360f / Petals;
        for (var petal = 0; petal < Petals; petal++)
        {
            var (angle, next) = (petal * step, (petal + 1) * step);
            Pane(SecondGlass, (170, angle + step / 2), (236, angle), (240, angle + step / 4), (240, next - step / 4), (236, next));
            Pane(Glass, (80, angle), (170, angle - step / 2), (236, angle), (170, angle + step / 2));
            Pane(Theme.Glow, (80, angle), (170, angle + step / 2), (80, next));
        }
        art.Pane(Art.Circle(Middle, Middle, 96), Theme.Cream, Theme.Night, Lead);
        return new Image(art) { new Icon(Emblem, side * 0.24f, Theme.Night, Theme.Glow).At(Anchor.Centre) }.Sized(side);

        void Pane(Colour glass, params (float Radius, float Degrees)[] corners) =>
            art.Pane(Art.Polar(Middle, Middle, corners), glass, Theme.Night, Lead);
    }
}
