using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;

namespace Vitrail.Game.Content.Thumbnails;

/// <summary>
/// The reference-counted thumbnail of one picture, loaded from the disk cache or else from the network. A view holds a reference
/// while it shows it, and gives it back with <see cref="UnReference"/> when it moves on, or <see cref="Release"/> when it goes away.
/// </summary>
public sealed class ThumbnailItem
{
    private const string LogTag = "Thumbnails Item";
    private const int Attempts = 3;
    private const int TimeoutSeconds = 30;
    private const int JpegQuality = 80;

    /// <summary>
    /// Twice the side of the largest image that a cell is sent, the finished picture. A few bytes can claim far more pixels, so a file
    /// that does counts as damaged.
    /// </summary>
    private const int LargestSide = 2048;

    private readonly CacheSystem _cacheSystem;
    private readonly NetworkSystem _networkSystem;
    private readonly string _uuid;
    private readonly RTConfig _rtConfig = ConfigModel.Instance.ThumbRTConfig;
    private readonly Task _initTask;
    private DataEngineObject<RenderTarget>? _held;
    private Task _loadTask = Task.CompletedTask;

    // Rises when the image is replaced or reset. Work that began before then must leave the file and the texture alone.
    private int _revision;

    public ThumbnailItem(string? url, CacheSystem cacheSystem, NetworkSystem networkSystem, bool offline, string uuid)
    {
        Url = url ?? "";
        _cacheSystem = cacheSystem;
        _networkSystem = networkSystem;
        _uuid = uuid;
        _initTask = cacheSystem.TryGetThumbCachePath(Url, uuid, offline);
    }

    public string Url { get; }

    public RenderTarget? Texture => _held?.Obj;

    public bool TextureReady => _held is not null;

    public int GetRefCount { get; private set; }

    /// <summary>The latest load was called off. It still runs to its end, but shows no failure.</summary>
    public bool IsCancel { get; private set; }

    public bool IsLocalFile => _cacheSystem.IsThumbExist(_uuid, Url);

    public string LocalPath => _cacheSystem.LocalCachePath(Key);

    public string RealUrl => IsLocalFile ? LocalPath : Url;

    private string Key => ModelThumbnail.GetKey(_uuid, Url);

    public void Retain() => GetRefCount++;

    /// <summary>Gives a reference back. The texture stays until the cache needs its place.</summary>
    public void UnReference()
    {
        GetRefCount = Math.Max(0, GetRefCount - 1);
        if (GetRefCount == 0)
        {
            AbortDownload();
        }
    }

    /// <summary>Gives a reference back, and frees the texture with the last one.</summary>
    public void Release()
    {
        UnReference();
        TryReleaseTexture();
    }

    public void AbortDownload() => IsCancel = true;

    public void ReleaseTexture()
    {
        RenderTextureMgr.Instance.Remove(_held);
        _held = null;
    }

    public bool TryReleaseTexture()
    {
        if (IsReferenced())
        {
            return false;
        }

        ReleaseTexture();
        return true;
    }

    /// <summary>Takes a reference, then does as <see cref="GetTexture2DNoRef"/>.</summary>
    public Task<RenderTarget?> GetTexture2D(Node? loading = null, Node? failed = null)
    {
        Retain();
        return GetTexture2DNoRef(loading, failed);
    }

    /// <summary>The texture, loaded if need be. None when loading fails, or when nobody holds a reference by the time it ends.</summary>
    /// <param name="loading">Hidden when the texture is there or has failed.</param>
    /// <param name="failed">Shown when it has failed.</param>
    public async Task<RenderTarget?> GetTexture2DNoRef(Node? loading = null, Node? failed = null)
    {
        var hasFailed = false;
        if (!TextureReady)
        {
            await _initTask;
            while (!_loadTask.IsCompleted)
            {
                await _loadTask;
            }

            IsCancel = false;
            var load = Load();
            _loadTask = load;
            hasFailed = !await load && !IsCancel;
        }

        if (TextureReady || hasFailed)
        {
            loading?.Active = false;
        }

        if (hasFailed)
        {
            failed?.Active = true;
        }

        return Texture;
    }

    /// <summary>Makes a rendering of the player's progress the thumbnail, in memory and on disk.</summary>
    /// <param name="texture">With <paramref name="readLater"/>, it must stay as it is until the task has ended.</param>
    /// <param name="immediate">Has the file written before this returns, at the price of a long frame.</param>
    /// <param name="readLater">
    /// Reads the rendering back only once the driver has drawn it, and copies it into the thumbnail on the graphics side, so that no
    /// frame waits for the drawing or uploads the image again: for a save while the player paints on.
    /// </param>
    public async Task ForceUpdateTexture(Texture? texture, bool immediate, bool readLater = false)
    {
        if (texture is null)
        {
            UtilLog.LogError("ForceUpdateTexture texture is null");
            return;
        }

        var revision = ++_revision;
        var pixels = readLater && !immediate ? await texture.ReadPixelsLater() : texture.ReadPixels();
        var jpeg = immediate ? Encode() : await Worker.Run(Encode);
        if (revision == _revision)
        {
            await _cacheSystem.SetThumbCache(Key, jpeg, immediate);
        }

        if (revision == _revision)
        {
            // Kept after its views have let go, like a loaded one, so it too must make way when the cache is full.
            if (readLater && !immediate)
            {
                Hold(texture);
            }
            else
            {
                Hold(pixels, jpeg);
            }

            _cacheSystem.AddThumbTextureCacheQueue(this);
        }

        byte[] Encode() => ImageCodec.EncodeJpeg(pixels, JpegQuality);
    }

    /// <summary>Drops the texture, and has the next load look at the disk again.</summary>
    public void ForceUseDefaultTexture()
    {
        _revision++;
        ReleaseTexture();
        _cacheSystem.RemoveThumbSet(_uuid, Url);
    }

    public void DeleteFile() => _cacheSystem.DeleteThumbCache(Key);

    private bool IsReferenced() => GetRefCount > 0;

    /// <summary>Answers false when the image could not be had.</summary>
    private async Task<bool> Load()
    {
        while (!TextureReady)
        {
            var revision = _revision;
            var succeeded = await Load(isCurrent: () => revision == _revision);
            if (revision == _revision)
            {
                return succeeded;
            }
        }

        return true;
    }

    private async Task<bool> Load(Func<bool> isCurrent)
    {
        var wasLocal = IsLocalFile;
        var bytes = wasLocal ? null : await Download(isCurrent);
        bytes ??= await Fetch();
        if (bytes is null)
        {
            // Should the file have vanished, the next load goes to the network.
            _cacheSystem.RemoveThumbSet(_uuid, Url);
            return false;
        }

        if (!IsWanted())
        {
            return true;
        }

        if (await AppUtil.DecodeWebPAsync(bytes, SparePixels.Take(), LargestSide) is not { } pixels)
        {
            // Left in the cache, this would fail on every run to come.
            if (isCurrent())
            {
                DeleteFile();
                _cacheSystem.RemoveThumbSet(_uuid, Url);
            }

            return false;
        }

        if (await UploadPacer.TakeTurn(IsWanted))
        {
            Hold(pixels, bytes);
            _cacheSystem.AddThumbTextureCacheQueue(this);
        }

        SparePixels.Return(pixels);
        return true;

        bool IsWanted() => IsReferenced() && isCurrent() && !TextureReady;
    }

    private async Task<byte[]?> Download(Func<bool> isCurrent)
    {
        var bytes = await Fetch();
        if (bytes is null)
        {
            DebugLogger.LogWarning($"Download failed{Url}", LogTag);
        }
        else if (isCurrent())
        {
            await _cacheSystem.SetThumbCache(Key, bytes, immediate: false);
        }

        return bytes;
    }

    private async Task<byte[]?> Fetch()
    {
        var request = new GetRequestConfig { Url = RealUrl, RetryTimes = Attempts, Timeout = TimeoutSeconds, RTConfig = _rtConfig };
        return (await _networkSystem.AsyncGetTextureByQueue(request, IsLocalFile, IsReferenced))?.RawData;
    }

    private void Hold(Pixels pixels, byte[] file)
    {
        // Released first, the old render texture is the one the pool hands out again, so views that show it stay filled.
        ReleaseTexture();
        _held = AppUtil.GetRTFromPixels(pixels, file, _rtConfig);
    }

    private void Hold(Texture image)
    {
        ReleaseTexture();
        _held = AppUtil.GetRTCopy(image, _rtConfig);
    }
}
