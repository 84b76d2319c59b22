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

        // The lists are fetched again on the first start of a day.
        _player.Now += TimeSpan.FromDays(1);
        await _player.Play(async game =>
        {
            await game.Launched();
            await Fetched(game);
        });
        var kept = CachedReplies();

        _player.Now += TimeSpan.FromDays(1);
        await _player.Play(async game =>
        {
            game.AllowRequestErrors();
            game.AllowErrors("[MainSystem]", "[FetchLaunchData]", "[JourneyNet]", "ForYou", "[PrayerPlus]");
            var before = Kept.ToDictionary(path => path, path => game.Server.RequestsTo(path).Count);
            game.Server.Reply("/api/client/", body);
            await game.Launched();
            await Fetched(game);
            await game.Seconds(2);
            Assert.All(Kept, path => Assert.True(game.Server.RequestsTo(path).Count > before[path], $"{path} was not asked for"));
        });

        var now = CachedReplies();
        Assert.Empty(kept.Where(reply => now.GetValueOrDefault(reply.Key) != reply.Value)
            .Select(reply => $"{reply.Key} now holds {now.GetValueOrDefault(reply.Key)}"));
    }

    /// <summary>Waits until every kind of kept reply has been asked for, the daily list as its tab asks for its first cell.</summary>
    private static async Task Fetched(GameDriver game)
    {
        DailyModel.Instance.DailyDataList.GetLevelData(0);
        await game.Until(() => Kept.All(path => game.Server.RequestsTo(path).Count > 0), seconds: 20,
            "a request to each of " + string.Join(", ", Kept.Where(path => game.Server.RequestsTo(path).Count == 0)));
        await game.Seconds(2);
    }

    private Dictionary<string, string> CachedReplies() => Directory.GetFiles(CacheFolder, $"{CacheSystem.APICacheKey}*")
        .ToDictionary(path => Path.GetFileName(path), path => File.ReadAllText(path));
}
