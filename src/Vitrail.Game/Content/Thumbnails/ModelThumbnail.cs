using System.Text;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Content.Thumbnails;

/// <summary>Hands out one thumbnail for each picture, and remembers for this run which thumbnail files exist.</summary>
public sealed class ModelThumbnail : Singleton<ModelThumbnail>
{
    private readonly Dictionary<string, ThumbnailItem> _data = [];

    // The cache cleaner forgets entries from its worker thread.
    private readonly Lock _existenceLock = new();
    private readonly Dictionary<int, bool> _keyHashCodeToThumbnailCache = [];

    /// <summary>How many thumbnails hold a texture.</summary>
    public int TextureCount => _data.Values.Count(item => item.TextureReady);

    private static CacheSystem Cache => CacheSystem.Instance;

    public static string GetKey(string uuid, string? url) => uuid + url;

    public ThumbnailItem GetThumbnailItem(string? url, bool offline, string uuid) =>
        GetThumbnailItem(url, Cache, NetworkSystem.Instance, offline, uuid);

    /// <summary>An item that exists is answered as it is, even when it was made for another address.</summary>
    public ThumbnailItem GetThumbnailItem(string? url, CacheSystem cacheSystem, NetworkSystem networkSystem, bool offline, string uuid)
    {
        if (!_data.TryGetValue(uuid, out var item))
        {
            item = _data[uuid] = new ThumbnailItem(url, cacheSystem, networkSystem, offline, uuid);
        }

        return item;
    }

    public bool IsLocalFile(string uuid, string url)
    {
        var hash = CacheHash.Of(GetKey(uuid, url));
        lock (_existenceLock)
        {
            if (!_keyHashCodeToThumbnailCache.TryGetValue(hash, out var exists))
            {
                exists = _keyHashCodeToThumbnailCache[hash] = UtilFile.IsExit(GetCachePath(uuid, url, addHead: false));
            }

            return exists;
        }
    }

    public string GetCachePath(string uuid, string url, bool addHead) => Cache.ConvertLocalCachePath(GetKey(uuid, url), addHead);

    public void RemoveCache(string key) => RemoveCache(CacheHash.Of(key));

    public void RemoveCache(int hash)
    {
        lock (_existenceLock)
        {
            _keyHashCodeToThumbnailCache.Remove(hash);
        }
    }

    /// <summary>Releases the texture of every picture but one, in use or not.</summary>
    public void ClearAllThumbnail(string uuidToKeep)
    {
        foreach (var (uuid, item) in _data)
        {
            if (uuid != uuidToKeep)
            {
                item.ReleaseTexture();
            }
        }
    }

    public override string ToString()
    {
        var used = _data.Where(entry => entry.Value.GetRefCount > 0).ToList();
        var text = new StringBuilder();
        text.AppendLine($"{nameof(ModelThumbnail)} {_data.Count} usedCount {used.Count} textureCount {TextureCount}");
        foreach (var (uuid, item) in used)
        {
            text.AppendLine($"{uuid} GetRefCount {item.GetRefCount}");
        }

        return text.ToString();
    }
}
