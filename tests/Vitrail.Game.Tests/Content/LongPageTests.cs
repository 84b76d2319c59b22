/*
 * Checks that the game holds on to no more records than it asked for when a server sends too many.
 * Flood turns a list reply into 300 distinct copies of its first record, and the first test counts
 * what ends up in memory, in the cache and among the stored recommendations. The second floods the
 * list of collections alone and measures how many picture requests run at once. Replies are
 * rewritten before Launched, so that no early fetch escapes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Vitrail.Pictures;
using static Vitrail.Game.Tests.Content.Samples;

namespace Vitrail.Game.Tests.Content;

public sealed class LongPageTests : IDisposable
{
    /// <summary>More than the longest page that the game asks for.</summary>
    private const int Copies = 300;

    private const int OwnPageSize = 40;
    private const int CollectionPage = 48;
    /// <summary>
    /// The largest page that the first test expects. Copies has to stay above it, or a list without
    /// a limit would pass.
    /// </summary>
    private const int PoolSize = 200;
    private const string OwnUuid = "own";
    private const string StaleUuid = "stale";

    // Every list that the game pages through; the launch is no list, and passes as it is.
    private static readonly string[] Lists =
    [
        ApiModel.PathLibrary, ApiModel.PathDaily, ApiModel.PathRecommend, ApiModel.PathSimilarLevel,
        CollectionApi.PathCollection, CollectionApi.PathCollectionDetail, CollectionApi.PathLevels,
    ];

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task AServerThatSendsMoreRecordsThanAskedForLeavesEachListWithWhatItAskedFor() => _player.Play(async game =>
    {
        foreach (var list in Lists)
            game.Server.Rewrite(list, Flood);
        await game.Launched();
        var collections = CollectionsMgr.Instance.Model;
        var daily = DailyModel.Instance.DailyDataList;
        // The daily list fetches nothing until a cell is asked for.
        daily.GetLevelData(0);
        await game.Until(() => daily.DataList.Count > 0 && collections.DataList.Count > 0 && FyMergeMgr.Instance.DataProvider.HasDataReady
            && RecommendHelper.Instance.GetDebugData().Sum > 0);

        // The id is a real category's, so the server answers, while the made-up uuid gives the
        // list a cache key of its own.
        var id = LibraryModel.Instance.CategoryData.First(category => category.Name == "New").id;
        var own = new LevelDataList(id, OwnUuid, "Own", OwnPageSize);
        await own.ExpandList(null);
        var ownFirst = own.GetLevelDataListCount();
        await own.ExpandList(null);
        // The second page must start at 40, the number kept, not at 300, the number sent. This is
        // read before the stale list is expanded, as that list sends requests with the same id and
        // page size.
        var ownOffsets = string.Join(',', game.Server.RequestsTo(ApiModel.PathLibrary)
            .Where(request => request.Query["categoryId"] == Number(id) && request.Query["maxCount"] == Number(OwnPageSize))
            .Select(request => request.Query["startFrom"]));

        // A first page kept on disk before pages were held to what they ask for.
        await CacheSystem.Instance.SetAPICache(ApiModel.Instance.GetApiLevelListKey(StaleUuid), Page("stale", Copies));
        var stale = new LevelDataList(id, StaleUuid, "Stale", OwnPageSize);
        var shown = new List<int>();
        // The callback runs once for the cached page and once for its refresh, so two counts are
        // expected, 40 and 40.
        await stale.ExpandList(_ => shown.Add(stale.GetLevelDataListCount()));

        var target = PictureLibrary.Scenes[0].Uuid;
        var similar = new SimilarLevelList(target);
        await similar.ExpandList(null);

        string[] gift = [.. PictureLibrary.Scenes.Skip(1).Take(2).Select(scene => scene.Uuid)];
        await CommunityUtility.FetchLevelsAndCacheMulti(gift);
        await game.Until(() => collections.DataList[0].LevelList.DataList.Count > 0);
        await game.Seconds(3);

        // The reply holds copies of one of the two pictures, whichever comes first, so both uuids
        // are tried. Two records were asked for, so copies 0 and 1 are kept and the count is 2.
        var copiesKept = Enumerable.Range(0, Copies).Count(copy => gift.Any(uuid => BonusRecords.Get(Copy(uuid, copy)) is not null));
        // Held and Asked are compared as boxed objects, so both have to be of the same type: an
        // int never equals a long or a string. The daily list also holds cells that are no
        // pictures, so only those with a LevelSave are counted.
        var kept = new (string List, object Held, object Asked)[]
        {
            ("a category's first page", ownFirst, OwnPageSize),
            ("a category's two pages", own.GetLevelDataListCount(), 2 * OwnPageSize),
            ("a category's offsets", ownOffsets, $"0,{OwnPageSize}"),
            ("a category's cached page", await CachedEntries(ApiModel.Instance.GetApiLevelListKey(OwnUuid)), OwnPageSize),
            ("a long cached page, then its refresh", string.Join(',', shown), $"{OwnPageSize},{OwnPageSize}"),
            ("the daily pictures", daily.DataList.Count(cell => cell.LevelSave is not null), DailyDataList.PageSize),
            ("the daily cached page", await CachedEntries(ApiModel.Instance.GetApiDailyListKey()), DailyDataList.PageSize),
            ("the collections", collections.DataList.Count, CollectionPage),
            ("the collections asked for their pictures", game.Server.RequestsTo(CollectionApi.PathCollectionDetail).Count, CollectionPage),
            ("the collections' cached page", await CachedEntries(CollectionApi.GetCacheKeyCollectionList()), CollectionPage),
            ("the longest collection", collections.DataList.Max(collection => collection.LevelList.DataList.Count), CollectionPage),
            ("the similar pictures", similar.GetLevelDataListCount(), CollectionPage),
            ("the pool", FyMergeMgr.Instance.DataProvider.ForYouData!.Count, PoolSize),
            ("the cached pool", await CachedEntries("cache_for_you_list"), PoolSize),
            ("the recommendations", RecommendHelper.Instance.GetDebugData().Sum, PoolSize),
            ("the stored recommendations", Entries(new RecommendModel().RecommendListByte), PoolSize),
            ("the community's records", copiesKept, gift.Length),
        };
        // The page of 300 put into the cache above is among these, so the check also needs its
        // refresh to have replaced it.
        var longest = Directory.GetFiles(game.Player.Folders.Cache, $"{CacheSystem.APICacheKey}*")
            .Max(path => Entries(File.ReadAllBytes(path)));

        // Gathers all mismatches into one message, so that a failure names every list that is too
        // long or too short.
        var wrong = string.Join("; ", kept.Where(list => !list.Held.Equals(list.Asked))
            .Select(list => $"{list.List}: {list.Held}, not {list.Asked}"));
        Assert.True(wrong.Length == 0, wrong);
        Assert.InRange(longest, 0, PoolSize);
        // For a page of 48 the log has to name 300 - 48 = 252 entries.
        Assert.True(game.HasLogged($"{Copies - CollectionPage} left out"), "no line names the entries left out");
    });

    [Fact]
    public Task ALongListOfCollectionsFetchesTheirPicturesAFewAtATime() => _player.Play(async game =>
    {
        game.Server.Rewrite(CollectionApi.PathCollection, Flood);
        var (gate, inFlight, most) = (new Lock(), 0, 0);
        game.Server.Intercept(CollectionApi.PathCollectionDetail, async (context, server) =>
        {
            // Requests can arrive on several threads, so the count and its maximum change together
            // under the lock.
            lock (gate)
                most = Math.Max(most, ++inFlight);
            // Holds each request open long enough for others sent at the same time to overlap with
            // it; instant answers could hide a burst.
            await Task.Delay(50);
            await server(context);
            lock (gate)
                inFlight--;
        });
        await game.Launched();

        // Waits for a request for each of the 48 collections, as the maximum says little before
        // they have all been sent.
        await game.Until(() => game.Server.RequestsTo(CollectionApi.PathCollectionDetail).Count >= CollectionPage);
        Assert.Equal(CollectionPage, CollectionsMgr.Instance.Model.DataList.Count);
        Assert.InRange(most, 1, 4);
    });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Copy 0 keeps the real uuid, so lookups by it still succeed; copy 2 of "a" becomes "a-2".
    /// </summary>
    private static string Copy(string uuid, int copy) => copy == 0 ? uuid : $"{uuid}-{Number(copy)}";

    /// <summary>The real reply's first record, and copies of it, each under a name of its own.</summary>
    private static byte[] Flood(byte[] reply)
    {
        // A reply that is no list, or an empty one, has no record to copy and passes unchanged.
        if (JsonNode.Parse(reply) is not JsonArray { Count: > 0 } page)
            return reply;

        var flood = new JsonArray();
        for (var copy = 0; copy < Copies; copy++)
        {
            // A JSON node can have only one parent, so each copy has to be a clone before it joins
            // the new array.
            var record = page[0]!.DeepClone();
            if (record["paint_stamp"]?.GetValue<string>() is { } uuid)
                record["paint_stamp"] = Copy(uuid, copy);
            // Copies get their own values here too, so a list can't come out short merely because
            // duplicates were merged.
            if (record["footprint_marker"] is not null && copy > 0)
                (record["footprint_marker"], record["mosaic_art_uid"]) = (100_000 + copy, $"flood-{Number(copy)}");
            flood.Add(record);
        }

        return Encoding.UTF8.GetBytes(flood.ToJsonString());
    }

    private static async Task<int> CachedEntries(string key) => Entries(await CacheSystem.Instance.GetAPICache(key));

    /// <summary>How many entries a list holds; 0 for no list at all.</summary>
    private static int Entries(byte[]? bytes) =>
        bytes is [_, ..] && JsonNode.Parse(bytes) is JsonArray list ? list.Count : 0;
}
