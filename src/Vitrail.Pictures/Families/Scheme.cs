using static Vitrail.Pictures.Families.Glass;

namespace Vitrail.Pictures.Families;

/// <summary>Ramps that go well with one another and with gold, by the part they play.</summary>
/// <param name="Ground">Behind everything.</param>
/// <param name="Main">The subject; it stands out from the ground.</param>
/// <param name="Second">Beside the main ramp.</param>
/// <param name="Green">Leaves, or what stands in for them.</param>
/// <param name="Accent">Small things.</param>
internal sealed record Scheme(SKColor[] Ground, SKColor[] Main, SKColor[] Second, SKColor[] Green, SKColor[] Accent)
{
    /// <summary>In an order in which no two neighbours share a ground or a main ramp.</summary>
    public static IReadOnlyList<Scheme> All { get; } =
    [
        new(Violet, Ruby, Sapphire, Jade, Pearl),
        new(Night, Flame, Teal, Leaf, Pearl),
        new(Teal, Pink, Violet, Leaf, Flame),
        new(Ruby, Sky, Night, Jade, Pink),
        new(Jade, Flame, Plum, Leaf, Sky),
        new(Sapphire, Pink, Plum, Jade, Pearl),
        new(Plum, Teal, Flame, Leaf, Pearl),
        new(Night, Pearl, Ruby, Jade, Sky),
        new(Flame, Sapphire, Teal, Leaf, Pearl),
        new(Teal, Violet, Ruby, Leaf, Pearl),
        new(Sapphire, Flame, Ruby, Leaf, Sky),
        new(Violet, Teal, Pink, Jade, Flame),
        new(Night, Ruby, Sky, Leaf, Violet),
    ];
}
