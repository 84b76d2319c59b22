namespace Vitrail.Pictures.Tests;

public sealed class SceneTests
{
    public static TheoryData<string> Names => [.. PictureLibrary.Scenes.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySceneCanBePainted(string name)
    {
        var scene = PictureLibrary.Scenes.Single(scene => scene.Name == name);
        var picture = UnpackedPicture.Of(scene);

        ArchiveRules.Check(picture);
        Assert.InRange(picture.Areas.Length, 50, 2500);
        Assert.InRange(picture.Groups.Length, 10, 40);
        Assert.Equal(scene.IsColoured, picture.Colours is not null);
    }

    [Fact]
    public void EverySceneIsDescribedAndFound()
    {
        Assert.Distinct(PictureLibrary.Scenes.Select(scene => scene.Title));
        Assert.All(PictureLibrary.Scenes, scene =>
        {
            Assert.Matches("^[a-z0-9-]+$", scene.Uuid);
            Assert.Same(scene, PictureLibrary.Find(scene.Uuid));
            Assert.DoesNotContain(PictureLibrary.Families, family => family.Name == scene.Name);
            Assert.NotEmpty(scene.Tags);
            Assert.Empty(scene.Tags.Except(PictureTags.All));
        });
    }
}
