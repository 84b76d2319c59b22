namespace Vitrail.Server.Catalogues;

/// <summary>A list too long to hold, whose items are worked out from their positions.</summary>
internal sealed class Shelf(int count, Func<int, Listing> at)
{
    public Shelf(IReadOnlyList<Listing> listings)
        : this(listings.Count, index => listings[index])
    {
    }

    public static Shelf Empty { get; } = new([]);

    public IEnumerable<Listing> Page(int offset, int size) => Enumerable.Range(offset, Math.Clamp(count - offset, 0, size)).Select(at);
}
