using System.Collections.Concurrent;
using System.Text.Json;
using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>Finds the passage that suits a picture.</summary>
internal static class Passages
{
    /// <summary>Marks the passages that need no subject, which windows, mandalas and patterns share out.</summary>
    private const string GeneralTag = "general";

    private static readonly ConcurrentDictionary<Picture, Passage> OfScenes = new();

    public static IReadOnlyList<Passage> All { get; } =
        JsonSerializer.Deserialize(Resources.ReadText("passages.json"), PassageJson.Default.PassageArray) ?? [];

    private static Passage[] General { get; } = [.. All.Where(passage => passage.Tags.Contains(GeneralTag))];

    public static Passage For(Picture picture) =>
        PictureLibrary.Families.Any(family => family.Name == picture.Name) ? ForFamily(picture) : OfScenes.GetOrAdd(picture, ForScene);

    public static Passage? WithReference(string? reference) =>
        All.FirstOrDefault(passage => passage.Reference == reference)
        ?? (Verses.Parse(reference) is { } verses ? All.FirstOrDefault(passage => verses.Overlaps(Verses.Parse(passage.Reference))) : null);

    private static Passage ForFamily(Picture picture)
    {
        var subject = picture.Tags[0];
        if (!All.Any(passage => passage.Tags.Contains(subject)))
            return Pick(General, picture);
        var shows = PictureLibrary.Families.First(family => family.Name == picture.Name).Shows;
        return Pick(
            [.. All.Where(passage =>
                (passage.Tags.Contains(subject) || passage.Tags.Contains(picture.Name)) && Suits(passage, subject, shows))],
            picture);
    }

    // A passage about a thing of its own, such as lilies, goes only with pictures that may draw it.
    private static bool Suits(Passage passage, string subject, IReadOnlyList<string>? shows) =>
        shows is null || passage.Tags[0] == subject || passage.Tags.Contains(GeneralTag) || passage.Tags.Any(shows.Contains);

    // By the scene's own reference; failing that by a word of its name or title, and then by its tags.
    private static Passage ForScene(Picture scene)
    {
        var words = $"{scene.Name} {scene.Title}".ToLowerInvariant().Split([' ', '-']).Concat(scene.Tags);
        return WithReference(scene.Verse) ?? words.Select(About).FirstOrDefault(passage => passage is not null) ?? Pick(General, scene);
    }

    private static Passage? About(string word) =>
        All.Where(passage => passage.Tags.Contains(word)).MinBy(passage => Array.IndexOf(passage.Tags, word));

    // A string's own hash differs from run to run, and a picture keeps its passage.
    private static Passage Pick(Passage[] passages, Picture picture) =>
        passages[picture.Uuid.Aggregate(0u, (hash, letter) => hash * 31 + letter) % passages.Length];
}
