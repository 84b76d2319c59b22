/*
 * Covers picture collections from the library tab and its entry cell to completion events,
 * caching, and the parsing of souvenirs. Most tests run the game through one shared Player and
 * wait until CollectionsMgr has loaded its list, because tabs, cells and positions depend on it.
 * Some repeat parts of the start-up to show that nothing is added or reported twice. The last two
 * call the rules for entry places and souvenirs directly, without a running game.
 */
namespace Vitrail.Game.Tests.Discovery;

public sealed class CollectionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the player is never shared
    /// between tests, only between the runs inside one test.
    /// </summary>
    private readonly Player _player = new();

    /// <summary>
    /// Read from the manager at each use, so a wait on it sees a list that was replaced in the
    /// meantime.
    /// </summary>
    private static List<CollectionData> Collections => CollectionsMgr.Instance.Model.DataList;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public Task TheEntryInNewLeadsToTheSecondTab(int width, int height)
    {
        _player.WindowSize = (width, height);
        return _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => Collections.Count > 0 && game.Pictures.Count > 0);
            game.Screenshot($"new-{width}");
            // Goes to another tab and back before scrolling, so the entry is looked for in a
            // library page that has been left and shown again.
            await game.Tap("navigation/daily");
            await game.Seconds(1);
            await game.Tap("navigation/library");
            await game.Seconds(1);
            var middle = Screen.SafeArea.Centre;
            // The entry lies further down the list, so the wheel is turned until its top passes
            // the middle of the safe area. The limit of 200 turns ends the loop if no such cell
            // appears; the Find below then has to come up with one.
            for (var turns = 0; turns < 200 && !game.All<CollectionEntryCell>().Any(cell => cell.WorldRect.Top > middle.Y); turns++)
            {
                await game.Wheel(middle, -2);
                await game.Seconds(0.2);
            }

            await game.Seconds(1);
            game.Screenshot($"collection-entry-{width}");
            await game.Tap(game.Find<CollectionEntryCell>());
            await game.Until(() => game.Find<LibraryController>().CurrentCategory == LibraryModel.Instance.CategoryData[1]);
            Assert.Equal(CollectionUtility.TabUuid, LibraryModel.Instance.CategoryData[1].Uuid);
            await game.Until(() => LibraryModel.Instance.CategoryData[1].LevelDataList.GetLevelDataListCount() > 0);
            await game.Seconds(1);
            game.Screenshot($"collections-{width}");
        });
    }

    /// <summary>
    /// The new tab goes in at index 1 and pushes later tabs along by one, so the stored default
    /// index must move with them. With default 2, c2 ends up at index 3 and the default must be 3;
    /// with default 0 nothing moves.
    /// </summary>
    [Fact]
    public Task TheCollectionTabKeepsTheDefaultTabWhereItWas() => _player.Play(async game =>
    {
        await game.Launched();
        var library = LibraryModel.Instance;
        for (var index = 0; index < 4; index++)
        {
            List<CategoryData> categories =
                [.. Enumerable.Range(0, 4).Select(n => CategoryData.Local($"c{n}", $"c{n}", "collection/entryName"))];
            // Set again in each round, because the insertion may have changed it in the round
            // before.
            library.CategoryDefaultIndex = index;
            CollectionUtility.InsertCategoryTab(categories);
            Assert.Equal((CollectionUtility.TabUuid, $"c{index}"), (categories[1].Uuid, categories[library.CategoryDefaultIndex].Uuid));
        }
    });

    [Fact]
    public Task TheLastPictureCompletesItsCollection() => _player.Play(async game =>
    {
        await game.Launched();
        // A collection can be listed before its pictures are loaded, and PositionOf needs the
        // pictures, so both are awaited.
        await game.Until(() => Collections.Count > 0 && Collections.All(collection => collection.LevelList.DataList.Count > 0));
        await game.Tap(game.Find<LibraryController>().Tabs[1]);
        await game.Seconds(2);
        var last = await game.OpenPicture();
        // Positions count from 1, so a value above zero means the picture belongs to the
        // collection. Single also requires that it belongs to no other.
        var collection = Collections.Single(collection => collection.PositionOf(last) > 0);
        // The other pictures are entered in the gallery as 100 percent done, so the opened one is
        // the only one missing and finishing it completes the collection.
        foreach (var other in collection.LevelList.DataList.Where(level => level.LevelUuid != last.LevelUuid))
            GalleryModel.Instance.PreAddLevel(new LevelData { LevelUuid = other.LevelUuid, LevelSave = new() { LevelRate = 100 } });

        await game.FinishPicture();

        Assert.True(collection.IsFinished);
        Assert.Equal(Clock.Today, collection.FinishTime.Date);
        await game.Until(() => game.Sent("ridiz_azod_series_finish").Count == 1);
        // The position is sent as text and must match the picture's place in its collection.
        Assert.Equal($"{collection.PositionOf(last)}", game.Sent("ridiz_azod_work_finish").Single()["position"]);
    });

    [Fact]
    public Task APictureFinishedAfterTheLoadingRanAgainIsReportedOnce() => _player.Play(async game =>
    {
        await game.Launched();

        // What a retry of the start-up runs, once more.
        await MainSystem.Instance.AsyncInit();
        await game.Until(() => Collections.Count > 0 && Collections.All(collection => collection.LevelList.DataList.Count > 0));
        await game.Tap(game.Find<LibraryController>().Tabs[1]);
        await game.Seconds(2);
        await game.OpenPicture();
        await game.FinishPicture();
        // Leaves time for a second report to arrive; without the pause the check could pass before
        // a duplicate was sent.
        await game.Seconds(1);

        Assert.Single(game.Sent("ridiz_azod_work_finish"));
    });

    /// <summary>
    /// The first run fills the cache with a good reply. The second gets text that is not JSON and
    /// must go on showing the cached collections.
    /// </summary>
    [Fact]
    public async Task AGarbledReplyLeavesTheCachedCollectionsAlone()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            await game.Until(() => Collections.Count > 0);
            await game.Seconds(1);
        });
        await _player.Play(async game =>
        {
            // The reply is replaced before the launch finishes, so that the request made while
            // starting already receives it.
            game.Server.Reply(CollectionApi.PathCollection, "<html>");
            await game.Launched();
            await game.Until(() => game.Server.RequestsTo(CollectionApi.PathCollection).Count > 0);
            await game.Seconds(1);
            Assert.NotEmpty(Collections);
            // The cache must still begin with the bracket of a JSON array; a stored bad reply
            // would begin with "<".
            Assert.Equal((byte)'[', (await CacheSystem.Instance.GetAPICache(CollectionApi.GetCacheKeyCollectionList()))![0]);
        });
    }

    [Fact]
    public Task BothAddedTabsAreThereOnceAfterARefreshAndASecondStartUp() => _player.Play(async game =>
    {
        await game.Launched();
        var before = LibraryModel.Instance.CategoryData;
        ModelLaunch.Instance.UpdateData();
        // The refresh builds new category objects, so a different first element shows that the
        // list was replaced. Until then the assertions would compare the old list with itself.
        await game.Until(() => LibraryModel.Instance.CategoryData[0] != before[0]);
        await CollectionsMgr.Instance.Init();
        await CommunityMgr.Instance.Init();

        Assert.Equal(before.Select(category => category.Uuid), LibraryModel.Instance.CategoryData.Select(category => category.Uuid));
        Assert.Equal(("Collection", "CommunityBonus"), (before[1].Uuid, before[^1].Uuid));
        // Index 1 does not exist in an empty list, so the insertion must cope with that and still
        // add its tab once.
        var none = new List<CategoryData>();
        CollectionUtility.InsertCategoryTab(none);
        Assert.Single(none);
    });

    /// <summary>
    /// Of the indexes 0 to 7, an entry may take only the start of a row. Index 0 is refused, and
    /// with two per row so is 2, which leaves 4 and 6; with three per row 3 is accepted. A single
    /// column offers no place among these.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 4, 6 })]
    [InlineData(3, new[] { 3, 6 })]
    [InlineData(1, new int[0])]
    public void An_entry_starts_a_row_below_the_top(int perRow, int[] places) =>
        Assert.Equal(places, Enumerable.Range(0, 8).Where(index => CollectionUtility.CanHoldEntry(index, perRow)));

    /// <summary>
    /// In the first case only Ark counts: the second item has no name and the third is a number,
    /// not an object. A missing date or a date in words gives no souvenir, and empty input gives an
    /// empty list instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"SouvenirDataList":[{"Name":"Ark","Date":5},{"Date":1},7]}""", 1)]
    [InlineData("""{"SouvenirDataList":[{"Name":"Ark"},{"Name":"Dove","Date":"soon"}]}""", 0)]
    [InlineData("", 0)]
    public void Souvenirs_need_a_name_and_a_sound_date(string json, int count) => Assert.Equal(count, SouvenirModel.Parse(json).Count);
}
