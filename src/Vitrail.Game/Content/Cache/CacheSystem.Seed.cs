using Vitrail.Game.Content.Api;
using Vitrail.Game.Content.Replies;

namespace Vitrail.Game.Content.Cache;

public sealed partial class CacheSystem
{
    private const string SeedFolder = "init_data/";
    private const string SeedLogTag = "Offline Cache";

    /// <summary>Copies the packaged launch reply and each list's first page into the cache: a first run needs no server.</summary>
    public async Task InitOfflineCache()
    {
        if (await TryReadSeed("init_data") is not { } launch
            || (await UtilSerialize.AsyncDeserializeUtf8<ApiLaunchStruct>(launch)).Data?.pigeon_hole is not { } categories)
        {
            return;
        }

        var api = ApiModel.Instance;
        await SetAPICache(api.GetApiLaunchKey(), launch);

        // Side by side, because each copy waits for two frames and the splash screen waits for them all.
        var uuids = categories.Select(category => category?.pigeonhole_stamp ?? "");
        var pages = uuids.Select(uuid => Seed(uuid, api.GetApiLevelListKey(uuid)));
        await Task.WhenAll([.. pages, Seed("daily_data", api.GetApiDailyListKey())]);
    }

    private static Task<byte[]?> TryReadSeed(string name) => Worker.Run(() =>
    {
        try
        {
            return Assets.TryReadBytes(SeedFolder + name);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    });

    private async Task Seed(string name, string key)
    {
        try
        {
            await SetAPICache(key, await Worker.Run(() => Assets.ReadBytes(SeedFolder + name)));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            DebugLogger.LogError(SeedFolder + name, SeedLogTag);
            DebugLogger.LogError(error.Message, SeedLogTag);
        }
    }
}
