/*
 * Pins the gallery's file format and the way GalleryFile treats content it can't read. The
 * constants spell out one gallery in MessagePack, built from the inside out: an area and a group
 * within a save, the save within a level, the level within the gallery. One test compares them
 * with what Encode writes, others decode shorter, longer or broken variants, and the last runs
 * Read and Write on a real file.
 */
using MessagePack;

namespace Vitrail.Game.Tests.Content;

public sealed class GalleryFileTests : IDisposable
{
    private const string Area = "98 07 CA41A00000 CA43480000 CA42C80000 64 CD012B CD076A CD07CD";
    private const string Group = "93 01 A7 23464638303030 92 07 CD012C";
    private const string Save = $"99 28 CC96 C2 C3 C2 92 07 CD012C 91 {Area} 91 {Group} C3";
    /// <summary>
    /// The header 9E announces fourteen entries, which stand in a fixed order without names. A null
    /// such as the unset DescInfo2 still takes its place as C0, or later entries would shift.
    /// </summary>
    private const string Level = $"9E A1 61 A1 7A A1 74 A3 4E6577 CE 6553F100 01 01 01 0B {Save} A2 C3A9 C0 A1 70 A0";
    /// <summary>
    /// The four entries are the pictures in progress, the completed ones, the records by uuid and
    /// the favourites, which are null here.
    /// </summary>
    private const string Gallery = $"94 91 A1 61 90 81 A1 61 {Level} C0";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(_folder.FullName, GallerySystem.GalleryDataSaveName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheFileMatchesBytesWrittenOutByHand()
    {
        var level = new LevelData
        {
            LevelUuid = "a",
            LevelDataUrl = "z",
            LevelThumbUrl = "t",
            LevelAllCategories = "New",
            LevelOnlineDate = 1_700_000_000,
            LevelSize = LevelSizeType.Wallpaper,
            LevelColor = LevelColorType.Vodod,
            LevelLock = LevelLockType.AD,
            LevelTag = LevelTagType.Story,
            LevelSave = new LevelSaveData
            {
                LevelRate = 40,
                LevelPlayedSeconds = 150,
                LevelWatermarkDisabled = true,
                LevelPlaybackIndex = [7, 300],
                LevelAreasSource =
                [
                    new() { Index = 7, FontSize = 20, NumberX = 200, NumberY = 100, XMin = 100, XMax = 299, YMin = 1898, YMax = 1997 },
                ],
                LevelGroupsSource = [new() { Index = 1, Vodod = "#FF8000", Indices = [7, 300] }],
                HasPrayed = true,
            },
            DescInfo1 = "é",
            DescInfo3 = "p",
            UrlVideo = "",
            isDirty = true,
            ForYouCacheTime = 5,
        };
        // isDirty and ForYouCacheTime are set on the level but have no entry in the expected
        // bytes, so they must stay out of the file.
        var gallery = new UserPlayedData { LevelInProgress = ["a"], LevelCompleted = [], LevelDataDict = new() { ["a"] = level } };

        Assert.Equal(Hex(Gallery), GalleryFile.Encode(gallery));
        Assert.Equal(Hex(Gallery), GalleryFile.Encode(GalleryFile.Decode(Hex(Gallery))));
    }

    [Fact]
    public void ShorterAndLongerRecordsLoad()
    {
        // Eight entries instead of nine, so HasPrayed falls back to false. The rate of 40 comes as
        // a wide integer and the font size of 20 as an integer instead of a float, and both must
        // still load.
        const string SaveWithoutPrayer = "98 D2 00000028 00 C2 C2 C2 91 07 91 92 07 14 C0";
        // The fifteenth entry is a map with an array in it. It has to be skipped whole, or reading
        // the next record, "b", would start in the wrong place.
        const string Longer = $"9F A1 61 C0 C0 C0 00 00 00 00 00 {SaveWithoutPrayer} C0 C0 C0 A1 76 81 A1 78 92 01 02";
        var gallery = GalleryFile.Decode(Hex($"93 C0 C0 82 A1 61 {Longer} A1 62 91 A1 62"));

        Assert.Null(gallery.LevelFavourites);
        var (longer, shorter) = (gallery.LevelDataDict!["a"], gallery.LevelDataDict["b"]);
        Assert.Equal(("v", 40, false), (longer.UrlVideo, longer.Progress.LevelRate, longer.Progress.HasPrayed));
        Assert.Equal(20, Assert.Single(longer.Progress.LevelAreasSource!).FontSize);
        Assert.Equal(("b", null, null), (shorter.LevelUuid, shorter.LevelThumbUrl, shorter.LevelSave));
    }

    /// <summary>
    /// The record under "a" is null, and the one under "b" has the uuid "..", which as a folder
    /// name would mean the parent folder.
    /// </summary>
    [Fact]
    public void AbsentRecordsAndUnsafeUuidsAreLeftOut() =>
        Assert.Equal(["c"], GalleryFile.Decode(Hex("93 C0 C0 83 A1 61 C0 A1 62 91 A2 2E2E A1 63 91 A1 63")).LevelDataDict!.Keys);

    /// <summary>
    /// In turn: no bytes, a null gallery, a file cut short, a map where a list belongs, text where
    /// a flag belongs, and a list that announces 2,147,483,647 entries but holds none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("C0")]
    [InlineData("94 91 A1 61")]
    [InlineData("94 80 C0 C0 C0")]
    [InlineData("93 C0 C0 81 A1 61 9A A1 61 C0 C0 C0 00 00 00 00 00 93 00 00 A1 78")]
    [InlineData("91 DD 7FFFFFFF")]
    public void AnUnreadableFileIsMovedAsideBeforeItIsReplaced(string content)
    {
        File.WriteAllBytes(FilePath, Hex(content));
        var file = new GalleryFile(FilePath);

        Assert.Throws<MessagePackSerializationException>(file.Read);
        // The first write after the failed read sets the unreadable file aside under a third name.
        // The second then turns the first write's content into the backup, so neither write costs
        // the unreadable bytes.
        file.Write(Hex("90"));
        file.Write(Hex(Gallery));

        Assert.Equal(Hex(Gallery), File.ReadAllBytes(FilePath));
        Assert.Equal(Hex("90"), File.ReadAllBytes(file.BackupPath));
        var keptAside = Assert.Single(_folder.GetFiles(), other => other.FullName != FilePath && other.FullName != file.BackupPath);
        Assert.Equal(Hex(content), File.ReadAllBytes(keptAside.FullName));
    }

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
