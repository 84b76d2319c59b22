namespace Vitrail.Game.Content.Network;

/// <summary>What features call to fetch things. The outcome is recorded in the request's config; a failure is never thrown.</summary>
public sealed class NetworkSystem : BaseSystem
{
    private readonly AdmissionQueue _net = new(limit: 15);
    private readonly AdmissionQueue _local = new(limit: 1);

    public int MaxParallelNet { get => _net.Limit; set => _net.Limit = value; }

    public int MaxParallelLocal { get => _local.Limit; set => _local.Limit = value; }

    public int CurrentParallelNet => _net.Running;

    public int CurrentParallelLocal => _local.Running;

    public async Task<byte[]?> AsyncGet(GetRequestConfig config)
    {
        var (bytes, error) = await HttpMgr.Instance.GetAsync(
            config.Url, config.Headers, config.Timeout, config.RetryTimes, config.MaxBytes, config.LoggedUrl);
        config.Message = error;
        return Record(config, bytes);
    }

    /// <summary>Reads an image from a file or from the network, when its turn comes.</summary>
    /// <param name="isWanted">While it answers false, the request lets the others that wait go first.</param>
    public Task<TextureRequestResult?> AsyncGetTextureByQueue(GetRequestConfig config, bool isLocal, Func<bool>? isWanted = null) => isLocal
        ? _local.Run<TextureRequestResult?>(async () => await AsyncGetLocalTexture(config), isWanted)
        : _net.Run(() => AsyncGetNetTexture(config), isWanted);

    public async Task<TextureRequestResult> AsyncGetLocalTexture(GetRequestConfig config) =>
        new(Record(config, await UtilFile.AsyncReadFile(config.Url)));

    public async Task<TextureRequestResult?> AsyncGetNetTexture(GetRequestConfig config)
    {
        var outcome = await HttpMgr.Instance.GetAsync(
            config.Url, headers: null, config.Timeout, config.RetryTimes, config.MaxBytes ?? ReplyLimits.Image);
        return Record(config, outcome.Bytes) is { } bytes ? new TextureRequestResult(bytes) : null;
    }

    /// <summary>The GET for archives and videos: the usual attempts, then one bare one. The whole body is answered in memory.</summary>
    public async Task<byte[]?> BreakpointGet(GetRequestConfig config)
    {
        var maxBytes = config.MaxBytes ?? ReplyLimits.Archive;
        var (bytes, error) = await HttpMgr.Instance.GetAsync(config.Url, headers: null, config.Timeout, config.RetryTimes, maxBytes);
        config.Message = error;
        if (bytes is null)
        {
            (bytes, error) = await HttpMgr.Instance.EngineGet(config.Url, headers: null, config.Timeout, maxBytes);
            if (bytes is null)
            {
                config.Message += $"_{error}";
            }
        }

        return Record(config, bytes);
    }

    private static byte[]? Record(GetRequestConfig config, byte[]? bytes)
    {
        config.Result = bytes is null ? RequestResult.Failure : RequestResult.Success;
        return bytes;
    }
}
