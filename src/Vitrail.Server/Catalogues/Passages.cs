using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Vitrail.Pictures;

namespace Vitrail.Server.Catalogues;

/// <summary>Finds the passage that suits a picture.</summary>
internal static class Passages
{
    /// <summary>Marks the passages that need no subject, which windows, mandalas and patterns share out.</summary>
    private const string GeneralTag = "general";

    private static readonly ConcurrentDictionary<Picture, Passage> OfScenes = new();

    private static readonly Lazy<Dictionary<string, Share>> OfFamilies = new(ShareOut);

    public static IReadOnlyList<Passage> All { get; } =
        JsonSerializer.Deserialize(Resources.ReadText("passages.json"), PassageJson.Default.PassageArray) ?? [];

    private static Passage[] General { get; } = [.. All.Where(passage => passage.Tags.Contains(GeneralTag))];

    public static Passage For(Picture picture) =>
        OfFamilies.Value.TryGetValue(picture.Name, out var share) ? ForFamily(picture, share) : OfScenes.GetOrAdd(picture, ForScene);

    public static Passage? WithReference(string? reference) => Covering(reference).FirstOrDefault();

    // The passage of that reference, then those that overlap it.
    private static Passage[] Covering(string? reference) =>
    [
        .. All.Where(passage => passage.Reference == reference),
        .. Verses.Parse(reference) is { } verses
            ? All.Where(passage => passage.Reference != reference && verses.Overlaps(Verses.Parse(passage.Reference)))
            : [],
    ];

    // The families take turns at a passage, so that pictures side by side in a list, a family's or families', bring different ones.
    private static Passage ForFamily(Picture picture, Share share)
    {
        var digits = picture.Uuid.AsSpan(picture.Uuid.LastIndexOf('-') + 1);
        if (!long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
            return Pick(share.Passages, picture);
        var turn = seed * share.Families.Length + Array.IndexOf(share.Families, picture.Name);
        return share.Passages[turn % share.Passages.Length];
    }

    // Each family has the passages of its subject that suit what it draws, and those without a subject share the general ones. A
    // passage that a scene shows goes to no family, and one family's to no other, so that a month of days brings each passage once.
    private static Dictionary<string, Share> ShareOut()
    {
        var taken = PictureLibrary.Scenes.Select(scene => OfScenes.GetOrAdd(scene, ForScene)).ToHashSet();
        var own = new Dictionary<string, Passage[]>();
        foreach (var family in PictureLibrary.Families)
        {
            var subject = family.Tags[0];
            own[family.Name] = All.Any(passage => passage.Tags.Contains(subject))
                ? [.. All.Where(passage => !taken.Contains(passage)
                    && (passage.Tags.Contains(subject) || passage.Tags.Contains(family.Name)) && Suits(passage, subject, family.Shows))]
                : [];
            taken.UnionWith(own[family.Name]);
        }

        Passage[] general = [.. General.Where(passage => !taken.Contains(passage))];
        var lists = PictureLibrary.Families
            .Select(family => (family.Name, Passages: own[family.Name] is { Length: > 0 } mine ? mine : general))
            .ToArray();
        return lists.ToDictionary(
            list => list.Name,
            list => new Share(list.Passages, [.. lists.Where(other => other.Passages == list.Passages).Select(other => other.Name)]));
    }

    // A passage about a thing of its own, such as lilies, goes only with pictures that may draw it.
    private static bool Suits(Passage passage, string subject, IReadOnlyList<string>? shows) =>
        shows is null || passage.Tags[0] == subject || passage.Tags.Contains(GeneralTag) || passage.Tags.Any(shows.Contains);

    // By the scene's own reference; failing that by a word of its name or title, and then by its tags.
    private static Passage ForScene(Picture scene)
    {
        var words = $"{scene.Name} {scene.Title}".ToLowerInvariant().Split([' ', '-']).Concat(scene.Tags);
        return ByVerse(scene) ?? words.Select(About).FirstOrDefault(passage => passage is not null) ?? Pick(General, scene);
    }

    // Scenes that name one verse take the passages that cover it in turn, the best first.
    private static Passage? ByVerse(Picture scene)
    {
        var covering = Covering(scene.Verse);
        var turn = PictureLibrary.Scenes.TakeWhile(other => other.Name != scene.Name).Count(other => other.Verse == scene.Verse);
        return covering.Length > 0 ? covering[turn % covering.Length] : null;
    }

    private static Passage? About(string word) =>
        All.Where(passage => passage.Tags.Contains(word)).MinBy(passage => Array.IndexOf(passage.Tags, word));

    // A string's own hash differs from run to run, and a picture keeps its passage.
    private static Passage Pick(Passage[] passages, Picture picture) =>
        passages[picture.Uuid.Aggregate(0u, (hash, letter) => hash * 31 + letter) % passages.Length];

    /// <param name="Families">The families that take turns at these passages, in the library's order.</param>
    private sealed record Share(Passage[] Passages, string[] Families);
}
