namespace Vitrail.Pictures.Packing;

/// <summary>
/// Chooses the font size of each number. The unzoomed canvas shows only about the largest sixth of a picture's distinct sizes, so
/// all numbers that are legible there share as few sizes as that sixth holds.
/// </summary>
internal static class NumberSizes
{
    private const float SizePerRoom = 0.78f;
    private const int Smallest = 3;
    private const int Legible = 15;
    private const int Largest = 30;
    private const int FewestSizes = 3;
    private const int TightestShare = 16;

    /// <summary>With this many smaller sizes, the largest sixth is two sizes.</summary>
    private const int SizesBelowTwoTiers = 8;

    public static int[] For(IReadOnlyList<Spot> spots)
    {
        var sizes = spots.Select(spot => Math.Clamp((int)(spot.Room * SizePerRoom), Smallest, Largest)).ToArray();
        var legible = sizes.Where(size => size >= Legible).Order().ToArray();
        var small = sizes.Where(size => size < Legible).Distinct().Count();

        // The tightest few keep sizes of their own, or they would hold all the others down to theirs.
        int[] tiers = legible.Length == 0 ? []
            : small >= SizesBelowTwoTiers ? [legible[0], legible[legible.Length / 2]]
            : [legible[legible.Length / TightestShare]];
        sizes = Array.ConvertAll(sizes, size => tiers.LastOrDefault(tier => tier <= size, size));

        // With fewer than three sizes no number would show at all, so the tightest areas take smaller ones.
        foreach (var index in Enumerable.Range(0, sizes.Length).OrderBy(i => spots[i].Room)
            .TakeWhile(_ => sizes.Distinct().Count() < FewestSizes))
        {
            sizes[index] = sizes.Min() - 1;
        }

        return sizes;
    }
}
