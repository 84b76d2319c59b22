namespace Vitrail.Game.Content.Cache;

/// <summary>Owns the cache folder: replies of the content API, thumbnail files, and the seed data that fills it on the first run.</summary>
public sealed partial class CacheSystem : BaseSystem
{
    public const string APICacheKey = "A";

    private readonly DebugLogger _logger = new("CacheSystem");

    public int ApiCacheValidityTime => ConfigModel.Instance.ApiCacheValidityTime;

    public bool IsFirstRunToday => AppModel.Instance.IsFirstRunToday;

    private string CachePath => field ??= ConfigModel.Instance.CachePath;

    public override Task AsyncInit()
    {
        _thumbCacheSetReady.TrySetResult();
        return Task.CompletedTask;
    }

    /// <summary>The reply stored under the key, or none. The cache has no expiry: freshness is the caller's rule.</summary>
    public async Task<byte[]?> GetAPICache(string key)
    {
        var name = ReplyName(key);
        var bytes = await FileUtil.TryLoadFile(CachePath + name);
        if (AppModel.DebugMode)
        {
            _logger.Log(bytes is null ? $"Cache {name} not exist" : $"Cache {name} found");
            _logger.Log($"Cache {CachePath}{name}");
        }

        return bytes;
    }

    /// <summary>Replaces the reply stored under the key. Store only what has decoded, or garbage takes the place of a good copy.</summary>
    public async Task SetAPICache(string key, byte[] bytes)
    {
        var name = ReplyName(key);
        await FileUtil.TrySaveFile(CachePath + name, bytes);
        _logger.Log($"Cache {name} saved");
    }

    private static string ReplyName(string key) => APICacheKey + CacheHash.TextOf(key);
}
