/*
 * Brings one picture from its cache folder, or first from the network, into GamingModel. LoadLevel
 * wraps the run and turns a failure into a load status. Load does the work in order: fill the
 * folder if a file is missing, decode the layers, restore the saved fills, then publish the
 * result. LoadLevelCheckState and AbortLoad raise curTaskId, and a run whose id no longer matches
 * stops at its next check. Such a run must neither set the status nor delete the folder, since a
 * newer one may be using both.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Opening;

// A load works on its own and writes the model in one step at its end, and only if no newer load has begun.
public sealed partial class GamingSystem
{
    private const int DownloadAttempts = 2;
    /// <summary>
    /// Applies to the resumable download and to the plain one after it; the number of attempts goes
    /// to the first only.
    /// </summary>
    private const int DownloadTimeoutSeconds = 30;

    private async Task LoadLevel(long taskId, LevelData level)
    {
        try
        {
            // Gives the pending release of the old picture a frame to happen. A newer load may
            // begin in that frame, hence the check that follows.
            if (Model.DataCleaning)
                await Wait.NextFrame();
            StopIfSuperseded(taskId);
            await Load(taskId, level);

            // The layers live on the graphics side now, and what they were decoded and packed from is garbage, which the collector
            // would otherwise keep the room of. This may run on the load's own stack, which still holds the layers, so it waits.
            await Wait.NextFrame();
            GCMgr.Instance.GCCollect();
        }
        catch (Exception error) when (!IsVaildTask(taskId))
        {
            _debugLogger.Log(error is OperationCanceledException ? "level load abort" : $"Loading Abort! {error.Message}");
        }
        catch (Exception error)
        {
            // A disk refusal arrives either flagged on a LevelLoadException, where the file error
            // was wrapped, or as the bare file error itself.
            var onDisk = error is LevelLoadException { IsDiskRefusal: true } || AtomicFile.IsFileError(error);
            Model.SetLoadStatus((error as LevelLoadException)?.Status ?? LevelLoadStatus.FileFailed, error.Message, onDisk);
            UtilLog.LogWarning($"{level.LevelUuid} cannot be loaded: {error.Message}");
        }
    }

    private async Task Load(long taskId, LevelData level)
    {
        _debugLogger.Log("level is loading");
        (Model.CurrentLevelData, Model.Cancelable) = (level, true);
        var folder = new LevelFolder(level.LevelUuid);
        var isColoured = level.LevelColor == LevelColorType.Vodod;
        // A Vodod picture needs its colours file too, which HasRequiredFiles does not answer for.
        var isLocal = Model.LocalFile = folder.HasRequiredFiles && (!isColoured || File.Exists(folder.Colours));
        _debugLogger.Log($"level local exist:{(isLocal ? "Yes" : "false")}");
        var (download, unzip) = isLocal ? default : await Fill(taskId, level, folder, isColoured);

        Model.Cancelable = false;
        // The old picture goes before the new one is decoded, so that memory need not hold both.
        ClearLevelMemory(leave: false);

        // The library is out of sight while a picture is painted: the thumbnails that none of its cells shows can be loaded again.
        CacheSystem.Instance.ReleaseUnusedThumbnailTextures();
        var parse = CompStopwatch.StartNew();
        var (description, outline, stencil, colours) = await LoadLevelAsync(taskId, folder, isColoured);
        // The last check. Nothing below awaits, so once past it the model is filled without giving
        // way to another load.
        StopIfSuperseded(taskId);
        _debugLogger.Log($"Loading time:{parse.ElapsedMilliseconds}");
        if (!isLocal)
            EventTracker.LoadLevelFirst(download, unzip, (int)parse.ElapsedMilliseconds, download + unzip + (int)parse.ElapsedMilliseconds);

        // Throws on a saved fill that fits no area, so it runs before the model receives any of
        // the new description.
        RestoreFills(level, description);
        // Other code could run during the awaits above, so the slots are emptied again; a texture
        // still in one would be overwritten without being released.
        ClearLevelMemory(leave: false);
        (Model.LevelAreas, Model.LevelGroups, Model.LevelStencils) = (description.Areas, description.Groups, stencil);
        Model.DataRTOutline = AppUtil.GetRTDefault(new Texture(outline), GameSettings.GamingOutlineTextureScale);
        // Point filtering returns stencil values as stored. Blending two neighbours would give a
        // value that neither has.
        Model.TextureStencil = new Texture(stencil) { Filter = TextureFilter.Point };
        Model.DataRTColor = colours is null ? null : AppUtil.GetRTObj(new Texture(colours), ConfigModel.Instance.ColorRTConfig);
        InitGamingConfig();
        _debugLogger.Log("level load completed");
        (Model.LoadedLevel, Model.LocalFile) = (level, true);
        Model.LoadCount++;
        // Comes last because IsLoaded relies on this status together with LoadedLevel, and by now
        // everything else is in place.
        Model.SetLoadStatus(LevelLoadStatus.Completed);
    }

    /// <summary>Downloads and unpacks the picture. What a failed attempt left in its folder would only be in the way.</summary>
    private async Task<(int Download, int Unzip)> Fill(long taskId, LevelData level, LevelFolder folder, bool isColoured)
    {
        try
        {
            var times = await Download(taskId, level, folder);
            // Download checks only the required files. Thrown inside the try, so the incomplete
            // folder is deleted and the next attempt downloads afresh.
            if (isColoured && !File.Exists(folder.Colours))
                throw new LevelLoadException("Vodod file not complete");
            return times;
        }
        catch (Exception) when (IsVaildTask(taskId))
        {
            await Worker.Run(folder.Delete);
            throw;
        }
    }

    /// <summary>Fills the picture's folder, and answers how many milliseconds the download and the extraction took.</summary>
    private async Task<(int Download, int Unzip)> Download(long taskId, LevelData level, LevelFolder folder)
    {
        // The new token source goes into _cts, through which AbortLoad cancels the transfer. The
        // later steps do not watch the token and stop by task id instead.
        var request = new GetRequestConfig
        {
            TempFilePath = folder.Download,
            Url = level.LevelDataUrl ?? "",
            RetryTimes = DownloadAttempts,
            Timeout = DownloadTimeoutSeconds,
            ResumeKey = $"{level.LevelUuid}download",
            CancellationToken = (_cts = new CancellationTokenSource()).Token,
        };
        var download = CompStopwatch.StartNew();
        var archive = await NetworkSystem.Instance.BreakpointGet(request);
        download.Stop();
        // Checked before the result is judged, so that an aborted transfer does not pass for a
        // failed download.
        StopIfSuperseded(taskId);
        if (!request.IsSuccess || archive is null)
        {
            _debugLogger.Log("level download failed");
            throw new LevelLoadException($"download failed {request.Error}_{request.Message}", LevelLoadStatus.DownloadFailed);
        }
        UtilLog.LogPerformance($"zipData total{archive.Length}");
        _debugLogger.Log("level download successful");

        var unzip = CompStopwatch.StartNew();
        if (await Extract(taskId, level, folder, archive) is { } failure)
        {
            _debugLogger.Log($"level unZip failed: {failure.Message}");
            // Wrapping hides the file error from LoadLevel, so the flag carries that fact along.
            throw new LevelLoadException($"unzip {failure.Message}") { IsDiskRefusal = AtomicFile.IsFileError(failure) };
        }
        unzip.Stop();
        _debugLogger.Log("level unZip");
        if (!folder.HasRequiredFiles)
            await DownloadPlainly(taskId, level, folder);
        // Both watches stopped before any plain download, so its time is in neither number.
        return ((int)download.ElapsedMilliseconds, (int)unzip.ElapsedMilliseconds);
    }

    /// <summary>
    /// The second way to a complete folder, for an archive that unpacked without error but lacked
    /// files. An empty reply or a failed extraction does not throw here; whether the required files
    /// exist decides.
    /// </summary>
    private async Task DownloadPlainly(long taskId, LevelData level, LevelFolder folder)
    {
        _debugLogger.Log("file not complete after download, retry via HTTP/1.1");
        await Worker.Run(folder.Delete);
        StopIfSuperseded(taskId);
        var reply = await HttpMgr.Instance.EngineGet(level.LevelDataUrl ?? "", headers: null, DownloadTimeoutSeconds);
        StopIfSuperseded(taskId);
        if (reply.Bytes is { Length: > 0 } archive && await Extract(taskId, level, folder, archive) is { } failure)
            _debugLogger.Log($"HTTP/1.1 retry unzip failed: {failure.Message}");
        if (folder.HasRequiredFiles)
            return;
        _debugLogger.Log("level file not complete");
        throw new LevelLoadException(
            $"file not complete {File.Exists(folder.Description)} {File.Exists(folder.Outline)} {File.Exists(folder.Stencil)}");
    }

    /// <summary>Answers why the archive could not be extracted, if it could not.</summary>
    private static async Task<Exception?> Extract(long taskId, LevelData level, LevelFolder folder, byte[] archive)
    {
        var password = ConfigModel.Instance.GetLevelPassword(level.LevelUuid);
        var extraction = Worker.Run(() => folder.Extract(archive, password));
        // The await does not throw, so a superseded load is noticed before any extraction error.
        // Passing options drops the captured context unless it is asked for, and the callers go on
        // to use the model.
        await extraction.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        StopIfSuperseded(taskId);
        // The task wraps what was thrown in an AggregateException; the inner one is the real
        // cause. Null means that nothing was thrown.
        return extraction.Exception?.InnerException;
    }

    private static async Task<(LevelDescription, Pixels Outline, Pixels Stencil, Pixels? Colours)> LoadLevelAsync(
        long taskId, LevelFolder folder, bool isColoured)
    {
        var device = ModelLowPhone.Instance;
        device.Record();
        try
        {
            var description = await Start(AsyncParseMeta(folder.Description));
            var outline = await Start(LoadLayer(folder.Outline));
            var stencil = await Start(LoadLayer(folder.Stencil));
            var colours = isColoured ? await Start(LoadLayer(folder.Colours)) : null;
            // Waits for all the steps even when one fails, so the folder is not deleted while
            // another is still reading from it.
            await Task.WhenAll(description, outline, stencil, colours ?? Task.CompletedTask);
            return (await description, await outline, await stencil, colours is null ? null : await colours);
        }
        catch (Exception) when (IsVaildTask(taskId))
        {
            // Left in the cache, a damaged file would fail every later attempt too.
            await Worker.Run(folder.Delete);
            throw;
        }
        finally
        {
            device.ClearRecord();
        }

        // A device with little memory takes one step at a time.
        async Task<Task<T>> Start<T>(Task<T> step)
        {
            // The step is already running when it is passed in. Awaiting it here holds back the
            // next call, while other devices let the steps overlap.
            if (device.Is3GMemoryPhone)
                await step;
            // Returns the task, not its result, so awaiting Start tells only that the next step
            // may begin.
            return step;
        }
    }

    private static async Task<LevelDescription> AsyncParseMeta(string path)
    {
        var bytes = await FileUtil.TryLoadFile(path) ?? throw new LevelLoadException("Meta file not exist");
        // The var pattern always matches; it names the result so that the failure branch can quote
        // its error.
        return await Worker.Run(() => UtilSerialize.DeserializeUtf8<LevelDataStruct>(bytes) is var read && read.Data is { } data
            ? LevelDescription.Parse(data)
            : throw new LevelLoadException($"序列化失敗 {read.Error}"));
    }

    private static async Task<Pixels> LoadLayer(string path)
    {
        var bytes = await FileUtil.TryLoadFile(path) ?? throw new LevelLoadException("AsyncCreateRTWebp is null");

        // A few bytes of header may claim a far larger image, which would be decoded before anything else could tell.
        const int side = BoundingBoxData.LayerSide;
        // Any other size is refused, smaller ones too. A size that cannot be read passes, and the
        // decoder below decides.
        if (await Worker.Run(() => ImageCodec.ReadSize(bytes)) is { } size && size != (side, side))
            throw new LevelLoadException($"A layer is {size.Width}x{size.Height}, not {side}x{side}");
        return await AppUtil.DecodeWebPAsync(bytes) ?? throw new LevelLoadException("LoadRGBAFromWebP is null");
    }

    private static void RestoreFills(LevelData level, LevelDescription description)
    {
        // Distinct keeps a repeated index from counting twice: a history of 4, 7, 4 adds two
        // fills, not three. No history restores nothing.
        foreach (var index in level.Progress.LevelPlaybackIndex?.Distinct() ?? [])
        {
            var area = description.Areas.GetValueOrDefault(index)
                ?? throw new LevelLoadException($"The saved fills name the unknown area {index}.");
            area.BeingFilled = true;
            area.MyGroup?.FillCount += 1;
        }
    }

    private static void InitGamingConfig() =>
        (Model.GamingRenderConfig, Model.RendererSize) = (GamingRenderConfig.CreateSquare(), new Vector2(PaintingCanvas.Side));

    /// <summary>
    /// Belongs after an await, before shared state is touched. LoadLevel only logs the exception,
    /// as the id is stale by then.
    /// </summary>
    private static void StopIfSuperseded(long taskId)
    {
        if (!IsVaildTask(taskId))
            throw new OperationCanceledException();
    }
}
