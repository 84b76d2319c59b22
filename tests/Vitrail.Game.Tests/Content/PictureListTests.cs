/*
 * Plays picture lists through a running game against a scripted server and checks what they show,
 * what they request and what they leave in the cache. A test launches the game first, then scripts
 * replies by a fragment of the request address, expands or refreshes a list, and compares its
 * records with the requests counted by the server. The category tests share the id 999 and one
 * cache key, while the daily tests build their own small list through NewDailyList. The player
 * lives in a distant time zone and a Turkish culture, so wrongly formatted values would show.
 */
using System.Globalization;
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Content;

public sealed class PictureListTests : IDisposable
{
    /// <summary>
    /// Lists from NewList have the id 999, so replies scripted on this fragment leave the game's
    /// other categories alone.
    /// </summary>
    private const string Category = "categoryId=999";
    /// <summary>
    /// The daily lists made here fetch three records at a time. The closing ampersand keeps the
    /// fragment from matching a larger number such as 30.
    /// </summary>
    private const string Daily = "maxCount=3&";

    private readonly Player _player = FarAwayPlayer();

    /// <summary>
    /// The name "own" has to equal the one in NewList, or the cached pages set up by the tests
    /// would not be the ones that the list reads.
    /// </summary>
    private static string CategoryKey => ApiModel.Instance.GetApiLevelListKey("own");

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task ACategoryPagesThroughTheServerWithSignedRequests() => _player.Play(async game =>
    {
        await game.Launched();
        var id = LibraryModel.Instance.CategoryData.First(category => category.Name == "New").id;
        var list = new LevelDataList(id, "own", "Own");
        await list.ExpandList(null);
        Assert.Equal(48, list.GetLevelDataListCount());

        // Reading a record can itself start the next fetch. With 48 records loaded, index 23
        // leaves the list as it is and index 24, the start of the second half, asks for more. The
        // half second gives an unwanted fetch time to show.
        list.GetLevelData(23);
        await game.Seconds(0.5);
        Assert.Equal(48, list.GetLevelDataListCount());
        list.GetLevelData(24);
        await game.Until(() => list.GetLevelDataListCount() > 48);

        // The next page starts from the number of records already received, and a single match
        // proves that it was asked for once.
        var request = Assert.Single(game.Server.RequestsTo("startFrom=48"));
        // The request carries whole Unix seconds, so a stamp made just now may already look almost
        // a second old.
        var stamp = DateTime.UnixEpoch.AddSeconds(long.Parse(request.Query["timeRecord"], CultureInfo.InvariantCulture));
        Assert.InRange(Clock.Now - stamp, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(2));
        // Zone and language stay the same although the player's own time zone and culture are
        // different.
        Assert.Equal(("Etc/GMT", AppInfo.Id, "en"), (request.Query["zoneOfTime"], request.Headers["app"], request.Headers["language"]));
        Assert.StartsWith("2027-05-14T10:00:", Device.Store.GetString("LastFetchown"), StringComparison.Ordinal);
        Assert.NotEqual(list.GetLevelData(0)!.LevelUuid, list.GetLevelData(48)!.LevelUuid);
    });

    [Fact]
    public Task AFailedRefreshEndsTheListAndLeavesTheCachedPageIntact() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        await CacheSystem.Instance.SetAPICache(CategoryKey, Page("cached", 2));
        (Func<IDisposable> Start, int Requests)[] faults =
        [
            (() => game.Server.Reply(Category, "<html>"), 1),
            (() => game.Server.Reply(Category, """{ "data": [] }"""), 1),
            (() => game.Server.Reply(Category, Page("error", 1), status: 500), 10),
            (() => game.Server.Stall(Category), 10),
        ];
        // A reply with status 200 that is not a list of records costs one request, while a status
        // 500 or a stalled reply is tried ten times.
        foreach (var (start, requests) in faults)
        {
            using var fault = start();
            // The server's count grows from fault to fault, so each pass compares against the
            // count at its own start.
            var (list, calls, before) = (NewList(), new List<bool>(), game.Server.RequestsTo(Category).Count);

            await list.ExpandList(calls.Add);

            // The callback first gets false for the cached page, then true when the refresh fails.
            Assert.Equal([false, true], calls);
            Assert.Equal(requests, game.Server.RequestsTo(Category).Count - before);
            Assert.Equal((true, 2), (list.GetEnding(), list.GetLevelDataListCount()));
            Assert.Equal(Page("cached", 2), await CacheSystem.Instance.GetAPICache(CategoryKey));
        }
    });

    [Fact]
    public Task AGarbledCachedPageCountsAsNoneAndUnsafeRecordsStillCountForPaging() => _player.Play(async game =>
    {
        await game.Launched();
        await CacheSystem.Instance.SetAPICache(CategoryKey, Bytes("[{"));
        // Two of the 48 ids are unusable, so 46 records are shown. The page still counts as full:
        // the list stays open and the next request starts from 48, not 46.
        var page = Page(["../UserData", "", .. Enumerable.Range(0, 46).Select(index => $"first{index}")]);
        game.Server.Reply(Category, page);
        var (list, calls) = (NewList(), new List<bool>());

        await list.ExpandList(calls.Add);
        Assert.Equal((false, 46), (list.GetEnding(), list.GetLevelDataListCount()));
        // A page of 47 is one short of the 48 asked for, which ends the list.
        game.Server.Reply(Category, Page("second", 47));
        await list.ExpandList(calls.Add);

        Assert.Equal([false, false], calls);
        Assert.Equal(["0", "48"], game.Server.RequestsTo(Category).Select(request => request.Query["startFrom"]));
        Assert.True(list.GetEnding());
        // The cache keeps the first page byte for byte, unusable records included, and the second
        // page does not replace it.
        Assert.Equal(page, await CacheSystem.Instance.GetAPICache(CategoryKey));
    });

    [Fact]
    public Task ListsShowTheGallerysRecordsAndCanHideCompletedOnes() => _player.Play(async game =>
    {
        await game.Launched();
        var started = Painted("p1", rate: 40, 7);
        await GallerySystem.Instance.CheckAndSaveLevel(started);
        await GallerySystem.Instance.CheckAndSaveLevel(Painted("p0", rate: 100, 7));
        ConfigModel.Instance.SettingShowCompletedPic = false;
        game.Server.Reply(Category, Page("p", 48));
        var list = NewList();

        await list.ExpandList(null);
        // With completed pictures hidden, p0 drops out and p1 comes first. It is the gallery's own
        // object, which takes its description from the reply but keeps its data address, and its
        // source index still counts the hidden p0.
        Assert.Same(started, list.GetLevelData(0));
        Assert.Equal(("fresh", "old", 1), (started.DescInfo1, started.LevelDataUrl, list.GetSourceIndex(started)));

        ConfigModel.Instance.SettingShowCompletedPic = true;
        list.RefreshListDisplay();
        Assert.Equal("p0", list.GetLevelData(0)?.LevelUuid);
        await list.ExpandList(null);
        Assert.Equal(["48", "96"], game.Server.RequestsTo(Category).Select(request => request.Query["maxCount"]));
    });

    [Fact]
    public Task ADailyRefreshReopensTheListAndDiscardsAPageAskedForEarlier() => _player.Play(async game =>
    {
        await game.Launched();
        var list = await NewDailyList(game, Page("old", 3));
        // One record where three were asked for ends the list, so the later refresh has something
        // to reopen.
        game.Server.Reply(Daily, Page("last", 1));
        await list.ExpandList(null);
        Assert.True(list.GetEnding());

        game.Server.Reply(Daily, Page("new", 3));
        // Coming back after 59 minutes keeps the old records; two more minutes bring the total
        // past an hour and cause a refresh.
        await ComeBackAfter(game, minutes: 59);
        Assert.Equal("old0 old1 old2 last0", Pictures(list));
        await ComeBackAfter(game, minutes: 2);
        Assert.Equal(("new0 new1 new2", false), (Pictures(list), list.GetEnding()));
        Assert.Equal("Daily", list.DataList[0].LevelAllCategories);

        game.Server.Reply(Daily, Page("newer", 3));
        // The page after the first three records is held up for five seconds, so the refresh
        // started after it finishes first. Both are awaited before the check, or the late page
        // would have had no chance to do harm.
        game.Server.Delay("startFrom=3&", seconds: 5);
        var latePage = list.ExpandList(null);
        await list.FetchData(null, replace: true);
        await latePage;
        Assert.Equal("newer0 newer1 newer2", Pictures(list));
    });

    [Fact]
    public Task TheDailyListOutlivesANetworkFailureAndAnUnreadableReplyAlike() => _player.Play(async game =>
    {
        await game.Launched();
        game.AllowRequestErrors();
        var list = await NewDailyList(game, Page("day", 3));
        var calls = new List<bool>();

        game.Server.Reply(Daily, "", status: 500);
        await list.ExpandList(calls.Add);
        Assert.Equal((false, 0), (list.GetEnding(), calls.Count));

        // The first body is not JSON; the second is a valid array without a usable record. Neither
        // may call back, empty the list or replace the cached page.
        foreach (var unreadable in new[] { "garbage", "[null,{}]" })
        {
            using var reply = game.Server.Reply(Daily, unreadable);
            await list.FetchData(calls.Add, replace: true);
            Assert.Equal((false, 0, "day0 day1 day2"), (list.GetEnding(), calls.Count, Pictures(list)));
        }

        Assert.Equal(Page("day", 3), await CacheSystem.Instance.GetAPICache(ApiModel.Instance.GetApiDailyListKey()));
    });

    private static LevelDataList NewList() => new(999, "own", "Own");

    /// <summary>
    /// Scripts the first page on the daily path and loads it. A reply scripted later wins over an
    /// earlier one for the same request, so callers set theirs on Daily after this returns.
    /// </summary>
    private static async Task<DailyDataList> NewDailyList(GameDriver game, byte[] firstPage)
    {
        await game.Seconds(1);
        game.Server.Reply(ApiModel.PathDaily, firstPage);
        var list = new DailyDataList(ApiModel.Instance, NetworkSystem.Instance, CacheSystem.Instance, fetchCount: 3);
        await list.ExpandList(null);

        // The game's own list shares the time of the last fetch; kept waiting, it leaves that time alone.
        game.Server.Stall($"maxCount={DailyDataList.PageSize}&");
        return list;
    }

    /// <summary>
    /// Moves the clock without playing the time in between, then announces the return to the app.
    /// The last second lets a refresh finish.
    /// </summary>
    private static async Task ComeBackAfter(GameDriver game, int minutes)
    {
        game.SkipTime(TimeSpan.FromMinutes(minutes));
        Bus.Send(new ComEventComebackApp());
        await game.Seconds(1);
    }

    /// <summary>
    /// Cells without a save are left out, so the text holds the pictures in their order, such as
    /// "old0 old1 old2".
    /// </summary>
    private static string Pictures(DailyDataList list) =>
        string.Join(' ', list.DataList.Where(cell => cell.LevelSave is not null).Select(cell => cell.LevelUuid));
}
