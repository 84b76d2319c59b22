using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>A series of pictures on offer from the start of <paramref name="Start"/> for <see cref="Length"/> days.</summary>
internal sealed record Journey(int Id, string Name, DateOnly Start, IReadOnlyList<Picture> Stages)
{
    public const int Length = 14;

    public static IReadOnlyList<string> Names { get; } =
        ["The Road to Emmaus", "Beside Still Waters", "Up to the Hills", "Toward the Morning", "Through the Garden", "The Way Home"];
}
