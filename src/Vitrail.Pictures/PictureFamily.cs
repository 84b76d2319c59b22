namespace Vitrail.Pictures;

/// <summary>An endless series of pictures, one for each seed.</summary>
public sealed class PictureFamily
{
    /// <summary>One picture in so many is painted in flat colours; which one depends on the family, so that they do not bunch.</summary>
    private const int FlatEvery = 7;

    private readonly int _version;
    private readonly Func<int, Drawing> _draw;

    /// <param name="version">Raise it with any change to what a seed draws.</param>
    /// <param name="shows">Where its pictures draw things of several kinds, every kind that they may draw.</param>
    internal PictureFamily(string name, string title, string[] tags, int version, Func<int, Drawing> draw, string[]? shows = null) =>
        (Name, Title, Tags, _version, _draw, Shows) = (name, title, tags, version, draw, shows);

    /// <summary>One lowercase word, which begins the uuid of each of its pictures.</summary>
    public string Name { get; }

    public string Title { get; }

    public IReadOnlyList<string> Tags { get; }

    /// <summary>Every kind of thing that its pictures may draw, in words of one tag each; none where they all draw the same.</summary>
    public IReadOnlyList<string>? Shows { get; }

    /// <summary>The picture for a seed from 0 up. Consecutive seeds differ in both colours and structure.</summary>
    public Picture Picture(int seed) => new(() => _draw(seed))
    {
        Uuid = FormattableString.Invariant($"{Name}-v{_version}c{Packer.CutVersion}-{seed}"),
        Name = Name,
        Title = Title,
        Tags = Tags,
        IsColoured = seed % FlatEvery != Name[0] % FlatEvery,
    };
}
