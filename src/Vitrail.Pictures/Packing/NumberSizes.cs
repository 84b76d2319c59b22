namespace Vitrail.Pictures.Packing;

/// <summary>
/// Chooses the font size of each number. The unzoomed canvas shows only about the largest sixth of a picture's distinct sizes, so
/// all numbers that are legible there share as few sizes as that sixth holds.
/// </summary>
internal static class NumberSizes
{
    private const float SizePerRoom = 0.78f;
    private const int Smallest = 4;
    private const int Legible = 15;
    private const int Largest = 30;
    private const int FewestSizes = 3;

    public static int[] For(IReadOnlyList<Spot> spots)
    {
        var sizes = spots.Select(spot => Math.Clamp((int)(spot.Room * SizePerRoom), Smallest, Largest)).ToArray();

        // With fewer than three sizes no number would show at all, so the tightest areas take smaller ones.
        foreach (var (rank, index) in Enumerable.Range(0, sizes.Length).OrderBy(i => spots[i].Room).Take(FewestSizes - 1).Index())
            sizes[index] = Math.Min(sizes[index], Legible - FewestSizes + 1 + rank) - (rank == 0 && sizes[index] < Legible ? 1 : 0);

        var legible = sizes.Where(size => size >= Legible).Order().ToArray();
        var small = sizes.Where(size => size < Legible).Distinct().Count();
        var shared = Enumerable.Range(1, 3).LastOrDefault(count => ShownUnzoomed(count + small) >= count, 1);
        var tiers = legible.Length == 0 ? [] : Enumerable.Range(0, shared).Select(tier => legible[legible.Length * tier / shared]).ToArray();
        return Array.ConvertAll(sizes, size => size < Legible ? size : tiers.Last(tier => tier <= size));
    }

    /// <summary>How many of so many distinct sizes the canvas shows at zoom 1.</summary>
    public static int ShownUnzoomed(int distinctSizes) => (int)(0.17f * distinctSizes + 0.6f);
}
