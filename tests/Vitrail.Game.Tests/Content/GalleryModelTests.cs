/*
 * Checks how GalleryModel files pictures as in progress or completed, and which records it keeps.
 * Each test gets a fresh model, and the lists are compared as strings of one-letter uuids, latest
 * first.
 */
namespace Vitrail.Game.Tests.Content;

public sealed class GalleryModelTests
{
    private readonly GalleryModel _gallery = new();

    /// <summary>
    /// The setup leaves "ABC" in progress and "YZ" completed. Saving B at 40 moves it to the front,
    /// and at 100 to the completed ones, while Z saved again at 100 keeps its place. Without fills
    /// a picture is dropped whatever its rate, as Y at 100 shows.
    /// </summary>
    [Theory]
    [InlineData("B", 40, 3, "BAC", "YZ")]
    [InlineData("D", 1, 1, "DABC", "YZ")]
    [InlineData("B", 100, 9, "AC", "BYZ")]
    [InlineData("Z", 100, 9, "ABC", "YZ")]
    [InlineData("Z", 60, 5, "ZABC", "Y")]
    [InlineData("B", 0, 0, "AC", "YZ")]
    [InlineData("Y", 100, 0, "ABC", "Z")]
    public void ASavedPictureIsFiledByItsProgress(string uuid, int rate, int fills, string inProgress, string completed)
    {
        Array.ForEach(["C", "B", "A"], started => _gallery.UpdateLevel(Picture(started, rate: 10, fills: 1)));
        Array.ForEach(["Z", "Y"], finished => _gallery.UpdateLevel(Picture(finished, rate: 100, fills: 9)));

        _gallery.UpdateLevel(Picture(uuid, rate, fills));

        Assert.Equal((inProgress, completed), (string.Concat(_gallery.LevelInProgress), string.Concat(_gallery.ListCompleted)));
        Assert.Equal(fills > 0 ? rate : null, _gallery.GetLevelData(uuid)?.Progress.LevelRate);
    }

    [Fact]
    public void AFavouriteKeepsItsRecordWhenItsProgressIsDeleted()
    {
        _gallery.ListFavourite.Add("A");
        _gallery.UpdateLevel(Picture("A", rate: 10, fills: 1));
        _gallery.UpdateLevel(Picture("A", rate: 0, fills: 0));

        Assert.Empty(_gallery.LevelInProgress);
        Assert.NotNull(_gallery.GetLevelData("A"));
    }

    [Fact]
    public void LookingUpWhatIsNotThereChangesNothing()
    {
        var first = Picture("A", rate: 10, fills: 1);
        _gallery.PreAddLevel(first);
        // A record that is already registered stays; the second one with the same uuid is ignored.
        _gallery.PreAddLevel(Picture("A", rate: 20, fills: 2));
        _gallery.LevelInProgress.Add("unknown");
        // There is a uuid in the list but no record behind it. The save data handed out here is
        // not registered, so changing it leaves no trace.
        _gallery.GetLevelSaveData("unknown")!.LevelRate = 50;

        Assert.Throws<ArgumentException>(() => _gallery.UpdateLevel(new LevelData { LevelUuid = "unknown" }));
        // Index 0 exists but has no record, and -1 and 1 are out of range; all three give null.
        Assert.All([-1, 0, 1], index => Assert.Null(_gallery.GetGalleryInProgressByIndex(index)));
        Assert.Equal(["unknown"], _gallery.LevelInProgress);
        Assert.Equal([first], _gallery.GetAllRegisteredLevel());
    }

    private static LevelData Picture(string uuid, int rate, int fills) =>
        new() { LevelUuid = uuid, LevelSave = new() { LevelRate = rate, LevelPlaybackIndex = [.. Enumerable.Range(0, fills)] } };
}
