namespace Vitrail.Pictures;

/// <summary>An endless series of pictures, one for each seed.</summary>
public sealed class PictureFamily
{
    internal PictureFamily(string name, string title, string[] tags) => (Name, Title, Tags) = (name, title, tags);

    /// <summary>One lowercase word, which begins the uuid of each of its pictures.</summary>
    public string Name { get; }

    public string Title { get; }

    public IReadOnlyList<string> Tags { get; }

    /// <summary>The picture for a seed from 0 up. Consecutive seeds differ in both colours and structure.</summary>
    public Picture Picture(int seed) =>
        new() { Uuid = $"{Name}-v0-{seed}", Name = Name, Title = Title, Tags = Tags, IsColoured = seed % 5 != 0 };
}
