/*
 * Gets a picture's video onto the disk and hands its path to whoever asked. CheckLevelProgress
 * asks ahead of time without a callback, and other callers use RequestVideo directly. A file that
 * exists is answered at once; otherwise the request starts a download or joins the one running for
 * the same uuid.
 */
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result.Animations;

/// <summary>Fetches the videos of animated pictures into their folders, ahead of time when a picture is nearly finished.</summary>
public sealed class LevelAnimateMgr : Singleton<LevelAnimateMgr>
{
    private const string SwitchKey = "animation_config";
    private const int PreDownloadRate = 90;
    private const int TimeoutSeconds = 60;

    private readonly Dictionary<string, List<Request>> _downloadingTasks = [];
    private string _uuidLastCheck = "";

    /// <summary>
    /// A remote value of 1 switches the videos on, 2 leaves it to the experiment, and a missing or
    /// different value keeps them off.
    /// </summary>
    public bool IsFunctionActive =>
        ConfigModel.Instance.RemoteConfigJson?.GetValueOrDefault(SwitchKey) is double value && RemoteConfigHome.Round(value) switch
        {
            1 => true,
            2 => AbMgr.Instance.TryGetFirebaseAb(SwitchKey, false),
            _ => false,
        };

    public static string GetSavePath(string uuid) => new LevelFolder(uuid).Video;

    public void CheckLevelProgress(LevelData levelData)
    {
        if (!IsFunctionActive || levelData.Progress.LevelRate < PreDownloadRate || levelData.LevelUuid == _uuidLastCheck)
            return;
        // Remembers just the latest picture, with or without a video, so repeated progress calls
        // at 90 or above stop here. Going from A to B and back to A checks A again.
        _uuidLastCheck = levelData.LevelUuid;
        if (levelData.UrlVideo is { Length: > 0 } url)
            RequestVideo(new Request(url, levelData.LevelUuid));
    }

    /// <summary>A failed download calls nobody back.</summary>
    public void RequestVideo(Request request)
    {
        // The uuid decides the path, so it is checked before a path is made from it.
        if (!PictureUuid.IsValid(request.Uuid))
            UtilLog.LogWarning($"\"{request.Uuid}\" is not a picture's uuid.");
        else if (UtilFile.IsExit(GetSavePath(request.Uuid)))
            request.OnVideoReady?.Invoke(GetSavePath(request.Uuid));
        else
            CreateDownload(request);
    }

    private void CreateDownload(Request request)
    {
        // The running download holds this same list, so a request added midway is called back too.
        // The address used is that of the first request.
        if (_downloadingTasks.TryAdd(request.Uuid, [request]))
            TaskDownload(request.Uuid).Forget();
        else
            _downloadingTasks[request.Uuid].Add(request);
    }

    private async Task TaskDownload(string uuid)
    {
        var (requests, path) = (_downloadingTasks[uuid], GetSavePath(uuid));
        var download = new GetRequestConfig
        {
            TempFilePath = path,
            Url = requests[0].Url,
            RetryTimes = 1,
            Timeout = TimeoutSeconds,
            ResumeKey = $"{uuid}video",
            MaxBytes = ReplyLimits.Video,
        };
        try
        {
            var bytes = await NetworkSystem.Instance.BreakpointGet(download);
            if (download.IsSuccess && await UtilFile.AsyncWriteFile(path, bytes))
                requests.ForEach(request => request.OnVideoReady?.Invoke(path));
        }
        finally
        {
            // Runs after failure as well. If the entry stayed, later requests would join a list
            // that no download reads any more.
            _downloadingTasks.Remove(uuid);
        }
    }

    public sealed record Request(string Url, string Uuid, Action<string>? OnVideoReady = null);
}
