/*
 * Checks how pictures of the "For You" pool are fed day by day into the "New" tab, how the record
 * of past days is kept and migrated, and how painted pictures keep their mark there. Most tests
 * run several sessions on one Player and move its clock between them, so that a later session
 * works on the history saved by an earlier one. NewList starts the game and reads the list of the
 * tab that it opens on, and Pool gives the source order to compare with.
 */
using System.Globalization;
using Vitrail.Pictures;

namespace Vitrail.Game.Tests.Discovery;

public sealed class ForYouTests : IDisposable
{
    private readonly Player _player = new();

    private static readonly string Dove = PictureLibrary.Scenes.Single(scene => scene.Name == "dove").Uuid;

    /// <summary>
    /// Makes a new list at each use from the pool of the running game, which must have loaded. The
    /// elements are the game's own records.
    /// </summary>
    private static List<LevelData> Pool => [.. FyMergeMgr.Instance.DataProvider.ForYouData!];

    public void Dispose() => _player.Dispose();

    [Fact]
    public async Task EachDayAddsItsShareToTheHeadOfNewAndARestartChangesNothing()
    {
        // Both runs fall on the same day, so the second one must give the same 18 pictures as the
        // first and no further share.
        for (var run = 0; run < 2; run++)
        {
            _player.WindowSize = run == 0 ? Player.Phone : Player.Tablet;
            await _player.Play(async game =>
            {
                var shown = await NewList(game);
                game.Screenshot($"for-you-{run}");
                // With the merge on, the pool has no tab of its own.
                Assert.DoesNotContain(LibraryModel.Instance.CategoryData, category => FyMergeMgr.IsForYou(category.Name));
                Assert.Equal(Uuids(Pool[..18]), Uuids(shown[..18]));
                Assert.Equal(18, shown.Count(level => FyMergeMgr.Instance.IsNeedShowForYouNewTag("New", level)));
                Assert.Equal(Pool[0].LevelUuid, game.Pictures[0].Level!.LevelUuid);
                // Distinct keeps the first of equal ids, so the two sequences match just when no
                // picture is listed twice.
                Assert.Equal(Uuids(shown).Distinct(), Uuids(shown));
            });
        }

        _player.Now = _player.Now.AddDays(1);
        await _player.Play(async game =>
        {
            var shown = await NewList(game);
            game.Screenshot("for-you-next-day");
            // The second day's 18 pictures come first and yesterday's follow in their old order.
            // The mark counts 18 again, so yesterday's pictures have lost it.
            Assert.Equal(Uuids(Pool[18..36]), Uuids(shown[..18]));
            Assert.Equal(Uuids(Pool[..18]), Uuids(shown.Skip(18).Where(level => level.ForYouCacheTime > 0)));
            Assert.Equal(18, shown.Count(level => FyMergeMgr.Instance.IsNeedShowForYouNewTag("New", level)));
        });
    }

    /// <summary>
    /// The three old quantities become dated records: 5 pictures on 12 May, 6 on the 13th and 7 on
    /// the 14th. The first two days use up Pool[..11], so the newest share is Pool[11..18].
    /// </summary>
    [Fact]
    public async Task AnOlderInstallKeepsTheDaysThatItHadGivenPictures()
    {
        var began = UtilTime.GetTotalSeconds(new DateTime(2027, 5, 12, 8, 0, 0)).ToString(CultureInfo.InvariantCulture);
        const string Migrated = "20270512:5,20270513:6,20270514:7";
        await _player.Play(async game =>
        {
            // What an older version left: the day on which it began to feed "New", and how many pictures each day had.
            CacheMgr.Instance.SetString("cache_for_you_0", began);
            CacheMgr.Instance.SetString("for_you_daily_update_quantity", "5,6,7");
            var shown = await NewList(game);
            var module = FyMergeMgr.Instance.Module;
            Assert.Equal(Migrated, module.HistoryRaw);
            Assert.Equal((new DateTime(2027, 5, 12), new DateTime(2027, 5, 14)), (module.FirstVisitDate, module.MigrationLastDate));
            Assert.Equal(Uuids(Pool[11..18]), Uuids(shown[..7]));
            Assert.Equal(7, shown.Count(level => FyMergeMgr.Instance.IsNeedShowForYouNewTag("New", level)));
            Assert.Equal([.. Enumerable.Repeat(12, 5), .. Enumerable.Repeat(13, 6)], Pool[..11].Select(level => DayOf(module, level)));
        });

        _player.Now = _player.Now.AddDays(1);
        await _player.Play(async game =>
        {
            // Overwrites the old start time. The migrated history must stand as it is and merely
            // gain the new day, so the old key no longer counts.
            CacheMgr.Instance.SetString("cache_for_you_0", "1");
            var shown = await NewList(game);
            Assert.Equal(Migrated + ",20270515:16", FyMergeMgr.Instance.Module.HistoryRaw);
            // 18 pictures were given before, and the 16 of the new day run from 18 up to 34.
            Assert.Equal(Uuids(Pool[18..34]), Uuids(shown[..16]));
            Assert.Equal(Uuids(Pool[11..18]), Uuids(shown.Skip(16).Where(level => DayOf(FyMergeMgr.Instance.Module, level) == 14)));
        });
    }

    /// <summary>
    /// With the launch value at 0.4 the merge is off, as the reported event confirms, and "For You"
    /// keeps its tab and stays the default.
    /// </summary>
    [Fact]
    public Task SwitchedOffTheTabStaysAndIsStillTheFirstOneShown()
    {
        _player.Launch["new_foryou_merge"] = 0.4;
        return _player.Play(async game =>
        {
            await game.Launched();
            await game.Seconds(1);
            var library = LibraryModel.Instance;
            Assert.Equal("For You", library.CategoryData[library.CategoryDefaultIndex].Name);
            Assert.Equal("For You", game.Find<LibraryController>().CurrentCategory!.Name);
            Assert.Equal("False", game.Sent("foryou_to_new_logic_enable").Single()["enable"], ignoreCase: true);
        });
    }

    [Fact]
    public Task DamagedDayQuantitiesAndAGarbledPoolDoNoHarm()
    {
        // The empty entry, the "x" and the negative number are dropped, which leaves 5 and 4.
        _player.Launch["foryou_daily_update_quantity"] = "5,,x,-3,4";
        return _player.Play(async game =>
        {
            game.Server.Reply("maxCount=200", "<html>");
            await game.Launched();
            Assert.Equal([5, 4], FyMergeMgr.Instance.DataProvider.DayNumbers);
            Assert.Null(FyMergeMgr.Instance.DataProvider.ForYouData);
            // The garbled reply must not reach the cache either, or a later start could read it
            // from there.
            Assert.Null(await CacheSystem.Instance.GetAPICache("cache_for_you_list"));
        });
    }

    /// <summary>
    /// Painting creates a gallery record for the picture. The card in "New" must then hold that
    /// very object, not an equal copy, and still carry the mark that it had before.
    /// </summary>
    [Fact]
    public Task APictureFirstPaintedFromAnotherTabIsStillNewInNew() => _player.Play(async game =>
    {
        await game.Launched();
        await game.Until(() => game.Pictures.Count > 0);
        Assert.Contains(Texts.Get("cell/new"), Marks(CellOf(game, Dove)));

        await ShowTab(game, "Faith");
        await game.Tap(CellOf(game, Dove));
        await game.ReadyToPaint();
        await game.PaintAreas(3);
        await game.LeavePicture();
        await ShowTab(game, "New");

        var cell = CellOf(game, Dove);
        Assert.Same(GalleryModel.Instance.GetLevelData(Dove), cell.Level);
        Assert.Contains(Texts.Get("cell/new"), Marks(cell));
    });

    [Fact]
    public async Task APaintedPictureIsStillNewInNewWhenTheGalleryIsReadAfterThePool()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture(Dove);
            await game.PaintAreas(3);
            await game.LeavePicture();
        });

        // The next start reads the gallery only after the pool has made records of its own, as a slow disk or a busy machine can.
        var late = Path.Combine(_player.Folders.Root, "Gallery.late");
        // Moved between sessions, while no game is using the file.
        File.Move(Path.Combine(_player.Folders.UserData, GallerySystem.GalleryDataSaveName), late);
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => game.Pictures.Count > 0);
            Assert.Null(GalleryModel.Instance.GetLevelData(Dove));
            GalleryModel.Instance.InitGalleryData(
                GalleryFile.Decode(File.ReadAllBytes(late)), NetworkSystem.Instance, CacheSystem.Instance);
            // Gallery records read this late reach the cards through a refresh, which is sent here
            // by hand.
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.RefreshLibrary);
            await game.Frames();

            var cell = CellOf(game, Dove);
            Assert.Same(GalleryModel.Instance.GetLevelData(Dove), cell.Level);
            Assert.Contains(Texts.Get("cell/new"), Marks(cell));
        });
    }

    /// <summary>
    /// Dropped are a quantity of zero, an empty record, one whose date isn't a date, and one with
    /// three parts. The 16 of 2 March remains.
    /// </summary>
    [Fact]
    public void UnusableHistoryRecordsAreDropped() =>
        Assert.Equal("20250302:16", FyMergeModule.FormatHistory(FyMergeUtil.ParseHistory("20250301:0,,x:3,20250302:16,20250303:1:2")));

    /// <summary>
    /// Gives the day of the month alone, which is enough as the dates compared here share one
    /// month.
    /// </summary>
    private static int DayOf(FyMergeModule module, LevelData level) => UtilTime.GetDateTime(module.GetForYouCacheTime(level.LevelUuid)).Day;

    /// <summary>
    /// Throws if the picture is missing or shown twice, so a lookup also checks that it is there
    /// once.
    /// </summary>
    private static LevelItemController CellOf(GameDriver game, string uuid) => game.Pictures.Single(cell => cell.Level!.LevelUuid == uuid);

    /// <summary>The texts of the marks on a picture's card, such as its badge and its progress.</summary>
    private static string[] Marks(LevelItemController cell) =>
        [.. cell.View.Children.OfType<Tag>().Where(tag => tag.Active).Select(tag => tag.Label.Value)];

    private static async Task ShowTab(GameDriver game, string name)
    {
        var library = game.Find<LibraryController>();
        // The tabs are taken to lie in the order of CategoryData. An unknown name gives -1, and
        // indexing the tabs with it fails.
        var index = Array.FindIndex(LibraryModel.Instance.CategoryData, category => category.Name == name);
        await game.Tap(library.Tabs[index]);
        await game.Until(() => library.CurrentCategory?.Name == name && game.Pictures.Count > 0);
        await game.Seconds(1);
    }

    private static IEnumerable<string> Uuids(IEnumerable<LevelData> levels) => levels.Select(level => level.LevelUuid);

    /// <summary>
    /// Returns the list of the tab that the library opens on, which is "New" while the merge is on.
    /// The list is read after two more seconds, so that entries added late are counted, and places
    /// without a level or without its save are left out.
    /// </summary>
    private static async Task<List<LevelData>> NewList(GameDriver game)
    {
        await game.Launched();
        await game.Until(() => game.Pictures.Count > 0);
        var list = game.Find<LibraryController>().CurrentCategory!.LevelDataList;
        await game.Seconds(2);
        return [.. Enumerable.Range(0, list.GetLevelDataListCount()).Select(list.GetLevelData).OfType<LevelData>()
            .Where(level => level.LevelSave is not null)];
    }
}
