using System.Text;

namespace Vitrail.Game.Tests.Content;

public sealed class CachedReplyTests : IDisposable
{
    // Each reply that the game keeps on disk: the launch, a category's and the daily list's first page, the collections, the
    // pictures of one collection, and the journey.
    private static readonly string[] Kept =
    [
        ApiModel.PathLaunchMultiCountry, ApiModel.PathLibrary, ApiModel.PathDaily, CollectionApi.PathCollection,
        CollectionApi.PathCollectionDetail, "lvxingsyste101/",
    ];

    // What the game does with an answer, from decoding it to keeping it, takes a few frames on any machine: each step off the main
    // loop takes one frame, however long it takes.
    private const double HandlingTime = 2;

    private const double PoolLateness = 8;

    private readonly Player _player = new();

    private string CacheFolder => _player.Folders.Cache;

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("<html><head><title>Guest Wi-Fi</title></head><body>Accept the terms to go on.</body></html>")]
    [InlineData("{}")]
    [InlineData("""{"status":"unauthorised","data":null}""")]
    [InlineData("[1,2]")]
    public async Task ANetworkThatAnswersEveryContentCallWithAnotherBodyReplacesNoCachedReply(string body)
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            AppModel.Instance.CurrentFinishLevelCount = JourneyMgr.Instance.Model.FinishedLevelCount;
        });

        var kept = await FetchEveryListTheNextDay(openCollections: false);

        _player.Now += TimeSpan.FromDays(1);
        await _player.Play(async game =>
        {
            game.AllowRequestErrors();
            game.AllowErrors("[MainSystem]", "[FetchLaunchData]", "[JourneyNet]", "ForYou", "[PrayerPlus]");
            var before = Requests(game);
            game.Server.Reply("/api/client/", body);
            await game.Launched();
            await Answered(game);
            await game.Seconds(HandlingTime);
            AskedAgain(game, before);
        });

        AssertUnchanged(kept);
    }

    // A list whose entries are missing, empty, of the wrong kind or without the uuid that names a picture, and a journey whose stages
    // are so: a reply without a single record that can be read.
    [Theory]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    [InlineData("""[{"paint_stamp":{"x":1}}]""")]
    [InlineData("""[null,{"paint_stamp":"../x"}]""")]
    [InlineData("""{"stages":[null,{}]}""")]
    public async Task AListReplyWithoutARecordReplacesNoCachedListAndTheCollectionsTabKeepsTheStartedPicture(string body)
    {
        var started = "";
        await _player.Play(async game =>
        {
            await game.Launched();
            await OpenCollectionsTab(game);
            started = (await game.OpenPicture()).LevelUuid;
            await game.PaintAreas(3);
            await game.LeavePicture();
            AppModel.Instance.CurrentFinishLevelCount = JourneyMgr.Instance.Model.FinishedLevelCount;
        });

        var kept = await FetchEveryListTheNextDay(openCollections: true);

        _player.Now += TimeSpan.FromDays(1);
        await _player.Play(async game =>
        {
            game.AllowRequestErrors();
            game.AllowErrors("[JourneyNet]", "ForYou", "[PrayerPlus]");
            var before = Requests(game);
            game.Server.Reply("/api/client/", body);

            // The launch passes, and so do the prayer cards, which are kept nowhere.
            foreach (var passed in new[] { ApiModel.PathLaunchMultiCountry, "QiDaoYouHuaXXz101/" })
                game.Server.Intercept(passed, (context, server) => server(context));
            await game.Launched();
            var tab = await OpenCollectionsTab(game);
            await Answered(game);
            await game.Seconds(HandlingTime);
            AskedAgain(game, before);
            game.Screenshot("collections-after-empty-records");
            Assert.True(tab.LevelDataList.Holds(started), $"the Collections tab lost {started}");
            Assert.Contains(CollectionsMgr.Instance.Model.DataList,
                collection => collection.LevelList.DataList.Exists(level => level.LevelUuid == started));
        });

        AssertUnchanged(kept);
    }

    // The "For You" pool and the recommendations are asked for only while none is kept, so a reply kept by mistake would be for good.
    [Theory]
    [InlineData("[null]")]
    [InlineData("[{}]")]
    [InlineData("""[{"paint_stamp":"../x"}]""")]
    public async Task AListAskedForOnceIsAskedForAgainAfterAReplyWithoutARecord(string body)
    {
        const string Pool = "maxCount=200";
        await _player.Play(async game =>
        {
            game.AllowErrors("ForYou");
            game.Server.Reply(Pool, body);
            game.Server.Reply(ApiModel.PathRecommend, body);
            await game.Launched();
            await game.Until(() => HasAnswered(game, Pool) && HasAnswered(game, ApiModel.PathRecommend));
            await game.Seconds(HandlingTime);
            Assert.False(FyMergeMgr.Instance.DataProvider.HasDataReady);
            Assert.Null(await CacheSystem.Instance.GetAPICache("cache_for_you_list"));
            Assert.Equal(("", 0), (new RecommendModel().Token, RecommendHelper.Instance.GetDebugData().Sum));
            Assert.False(File.Exists(new RecommendModel().SaveFilePath));
        });

        await _player.Play(async game =>
        {
            // The pool comes after the recommendations, so that it is ready in the frame in which it starts to be kept.
            game.Server.Delay(Pool, PoolLateness);
            var pool = Path.Combine(game.Player.Folders.Cache, CacheSystem.APICacheKey + CacheHash.TextOf("cache_for_you_list"));
            await game.Launched();
            await game.Until(() => FyMergeMgr.Instance.DataProvider.HasDataReady && RecommendHelper.Instance.GetDebugData().Sum > 0
                && File.Exists(pool));
            Assert.NotNull(await CacheSystem.Instance.GetAPICache("cache_for_you_list"));
            Assert.True(File.Exists(new RecommendModel().SaveFilePath));
        });
    }

    private static async Task<CategoryData> OpenCollectionsTab(GameDriver game)
    {
        // From the second day, a player who has begun a picture is asked to the community once.
        await game.Seconds(1);
        if (game.IsOpen(PageType.CommunityGuidance))
        {
            await game.Tap("community/later");
            await game.Closed(PageType.CommunityGuidance);
        }

        var library = game.Find<LibraryController>();
        var index = Array.FindIndex(LibraryModel.Instance.CategoryData, category => category.Uuid == CollectionUtility.TabUuid);
        await game.Tap(library.Tabs[index]);
        var tab = LibraryModel.Instance.CategoryData[index];
        await game.Until(() => library.CurrentCategory == tab && tab.LevelDataList.GetLevelDataListCount() > 0);
        await game.Seconds(2);
        return tab;
    }

    /// <summary>
    /// Waits until every kind of kept reply has been asked for and every call for one has been answered, the daily list as its tab
    /// asks for its first cell.
    /// </summary>
    private static async Task Answered(GameDriver game)
    {
        DailyModel.Instance.DailyDataList.GetLevelData(0);
        await game.Until(() => Kept.All(path => HasAnswered(game, path)), seconds: 20,
            "an answer to each of " + string.Join(", ", Kept.Where(path => !HasAnswered(game, path))));
    }

    /// <summary>Waits, beyond the answers, until the first reply of each kind is kept as it came.</summary>
    private static async Task Fetched(GameDriver game)
    {
        await Answered(game);
        await game.Until(() => Unkept(game).Count == 0, seconds: 20, "the cache to hold the first reply to each of "
            + string.Join(", ", Unkept(game)));
    }

    private static bool HasAnswered(GameDriver game, string path) =>
        game.Server.CallsTo(path) is [_, ..] calls && calls.All(call => call.State != HttpCallState.Processing);

    private static List<string> Unkept(GameDriver game)
    {
        var cached = CachedReplies(game.Player.Folders.Cache).Values.ToHashSet();
        return [.. Kept.Where(path => game.Server.CallsTo(path)[0] is { IsSuccess: true, Reply.Body: var body }
            && !cached.Contains(Encoding.UTF8.GetString(body)))];
    }

    /// <summary>A start on the next day, the first of a day, which fetches every list again; and what the cache then holds.</summary>
    private async Task<Dictionary<string, string>> FetchEveryListTheNextDay(bool openCollections)
    {
        _player.Now += TimeSpan.FromDays(1);
        await _player.Play(async game =>
        {
            await game.Launched();
            if (openCollections)
                await OpenCollectionsTab(game);
            await Fetched(game);
        });
        return CachedReplies();
    }

    private static Dictionary<string, int> Requests(GameDriver game) =>
        Kept.ToDictionary(path => path, path => game.Server.RequestsTo(path).Count);

    private static void AskedAgain(GameDriver game, Dictionary<string, int> before) =>
        Assert.All(Kept, path => Assert.True(game.Server.RequestsTo(path).Count > before[path], $"{path} was not asked for"));

    private void AssertUnchanged(Dictionary<string, string> kept)
    {
        var now = CachedReplies();
        Assert.Empty(kept.Where(reply => now.GetValueOrDefault(reply.Key) != reply.Value)
            .Select(reply => $"{reply.Key} now holds {now.GetValueOrDefault(reply.Key)}"));
    }

    private Dictionary<string, string> CachedReplies() => CachedReplies(CacheFolder);

    private static Dictionary<string, string> CachedReplies(string folder) => Directory.GetFiles(folder, $"{CacheSystem.APICacheKey}*")
        .ToDictionary(path => Path.GetFileName(path), path => File.ReadAllText(path));
}
