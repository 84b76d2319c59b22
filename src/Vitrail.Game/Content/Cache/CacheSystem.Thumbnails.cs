using System.Collections.Concurrent;
using System.Globalization;
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Content.Cache;

public sealed partial class CacheSystem
{
    public const string ThumbCacheKey = "T";
    public const string LocalPathHead = "file://";

    private readonly TaskCompletionSource _thumbCacheSetReady = new();
    private readonly ThumbnailTextureQueue _textures = new();

    // What each thumbnail file is about to hold. A write that finds other bytes here was overtaken, and must not land.
    private readonly ConcurrentDictionary<string, byte[]> _pendingThumbs = new();
    private readonly Lock _thumbWrite = new();

    public Task ThumbCacheSetReady => _thumbCacheSetReady.Task;

    public static string GetThumbFileName(string uuid, string? url) => ThumbName(ModelThumbnail.GetKey(uuid, url));

    public string LocalCachePath(string key) => CachePath + ThumbName(key);

    public string ConvertLocalCachePath(string key, bool addHead) => (addHead ? LocalPathHead : "") + LocalCachePath(key);

    public bool IsThumbExist(string uuid, string url) => ModelThumbnail.Instance.IsLocalFile(uuid, url);

    /// <summary>Finds out whether a thumbnail is on disk. With <paramref name="offline"/>, one missing is copied from the seed.</summary>
    public async Task<ThumbCacheResult> TryGetThumbCachePath(string url, string uuid, bool offline)
    {
        var key = ModelThumbnail.GetKey(uuid, url);
        // A file already there may be the player's progress, which the packaged image must not replace.
        if (!offline || IsThumbExist(uuid, url))
        {
            return IsThumbExist(uuid, url) ? new(ConvertLocalCachePath(key, addHead: true), IsLocal: true) : new(url, IsLocal: false);
        }

        var name = $"images/{AppUtil.GetMD5(url)}.webp";
        if (await TryReadSeed(name) is not { } image)
        {
            return new(url, IsLocal: false);
        }

        await SetThumbCache(key, image, immediate: false);
        return new(SeedFolder + name, IsLocal: true);
    }

    /// <summary>Writes a thumbnail file: at once when <paramref name="immediate"/>, else on a worker. A failure is logged.</summary>
    public async Task SetThumbCache(string key, byte[] bytes, bool immediate)
    {
        var path = LocalCachePath(key);
        _pendingThumbs[path] = bytes;
        try
        {
            if (immediate)
            {
                WriteThumb(path, bytes);
            }
            else
            {
                await Worker.Run(() => WriteThumb(path, bytes));
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            UtilLog.LogError(error.ToString());
        }

        ModelThumbnail.Instance.RemoveCache(key);
    }

    /// <summary>Deletes a thumbnail file, and calls off a write of it that has not landed yet. A failure is logged.</summary>
    public void DeleteThumbCache(string key)
    {
        var path = LocalCachePath(key);
        try
        {
            lock (_thumbWrite)
            {
                _pendingThumbs.TryRemove(path, out _);
                UtilFile.DeleteFile(path);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            UtilLog.LogError(error.ToString());
        }
    }

    public void RemoveThumbSet(string uuid, string url) => ModelThumbnail.Instance.RemoveCache(ModelThumbnail.GetKey(uuid, url));

    /// <summary>Forgets whether the thumbnail file of this name exists. Any thread may call it.</summary>
    public void RemoveThumbSet(string fileName)
    {
        if (fileName is [_, .. var digits]
            && int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hash))
        {
            ModelThumbnail.Instance.RemoveCache(hash);
        }
    }

    public void AddThumbTextureCacheQueue(ThumbnailItem item) => _textures.Add(item);

    /// <summary>Frees the textures that no view shows, which the cache would otherwise keep for a return.</summary>
    public void ReleaseUnusedThumbnailTextures() => _textures.ReleaseUnreferenced();

    public int DebugGetThumbCount() => _textures.Count;

    /// <summary>An estimate, in megabytes.</summary>
    public float DebugGetUsageRam() => _textures.Count * ConfigModel.Instance.ThumbRTConfig.DataSize;

    private static string ThumbName(string key) => ThumbCacheKey + CacheHash.TextOf(key);

    private void WriteThumb(string path, byte[] bytes)
    {
        lock (_thumbWrite)
        {
            if (_pendingThumbs.TryRemove(KeyValuePair.Create(path, bytes)))
            {
                AtomicFile.Write(path, bytes, durable: false);
            }
        }
    }
}
