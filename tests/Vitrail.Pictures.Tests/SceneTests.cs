/*
 * Packs the library's scenes and holds them to the archive rules and to the bounds on areas and
 * colours that the guide to drawing gives. The example in that guide is cut out of the Markdown
 * and goes through the same CheckScene, so the guide cannot drift from what the packer accepts. A
 * last test checks each scene's title, uuid, name and tags without packing it.
 */
namespace Vitrail.Pictures.Tests;

public sealed class SceneTests
{
    private const int MinAreas = 50, MaxAreas = 2500, MinColours = 10, MaxColours = 40;

    public static TheoryData<string> Names => [.. PictureLibrary.Scenes.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySceneCanBePainted(string name) => CheckScene(PictureLibrary.Scenes.Single(scene => scene.Name == name));

    [Fact]
    public void TheExampleOfTheGuideToDrawingIsAScene()
    {
        var guide = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "drawings.md"));
        // Takes the text between the first xml fence and the next closing fence, so the example
        // must stay the first such block in the guide.
        var example = guide.Split("```xml")[1].Split("```")[0];
        var path = Path.Combine(Directory.CreateTempSubdirectory("vitrail-example-").FullName, "morning.svg");
        File.WriteAllText(path, example);

        CheckScene(Picture.FromFile(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    private static void CheckScene(Picture scene)
    {
        var picture = UnpackedPicture.Of(scene);

        ArchiveRules.Check(picture);
        var (areas, colours) = (picture.Areas.Length, picture.Groups.Length);
        Assert.True(areas is >= MinAreas and <= MaxAreas,
            $"{scene.Name} packs to {areas} areas; a scene has {MinAreas} to {MaxAreas} (docs/drawings.md).");
        Assert.True(colours is >= MinColours and <= MaxColours,
            $"{scene.Name} packs to {colours} colours; a scene has {MinColours} to {MaxColours} (docs/drawings.md).");
        Assert.Equal(scene.IsColoured, picture.Colours is not null);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder of the test binaries until it meets the solution file. The root
        // of the disk has no parent, which ends the search with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Vitrail.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }

    [Fact]
    public void EverySceneIsDescribedAndFound()
    {
        Assert.Distinct(PictureLibrary.Scenes.Select(scene => scene.Title));
        Assert.All(PictureLibrary.Scenes, scene =>
        {
            Assert.Matches("^[a-z0-9-]+$", scene.Uuid);
            // The lookup must return the very same object, not an equal one.
            Assert.Same(scene, PictureLibrary.Find(scene.Uuid));
            // Find serves scenes and families alike, so their names must not clash.
            Assert.DoesNotContain(PictureLibrary.Families, family => family.Name == scene.Name);
            // A scene without tags has no unknown ones either, so the count is tested separately
            // below.
            var unknown = scene.Tags.Except(PictureTags.All).ToList();
            var fault = scene.Tags.Count == 0
                ? "has no tags"
                : $"has tags that no tab shows: {string.Join(" ", unknown.Select(tag => $"\"{tag}\""))}";
            Assert.True(scene.Tags.Count > 0 && unknown.Count == 0,
                $"{scene.Name} {fault}; data-tags takes one or more of {string.Join(" ", PictureTags.All)}, "
                + "separated by spaces (docs/drawings.md).");
        });
    }
}
