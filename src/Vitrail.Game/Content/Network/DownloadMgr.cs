/*
 * Holds waiting downloads in a queue and works on one current download, which Update moves along
 * each time it runs. Request sends the call and judges the reply, while ParseContent, started by
 * the call once content begins, fills the temporary file. Each clears its own flag on the
 * DataDownloadInfo while busy, and Update closes the download only when both flags are true again.
 * It then checks the size, moves the file into place, runs the callback and starts the next in
 * line.
 */
using System.Net;

namespace Vitrail.Game.Content.Network;

/// <summary>Downloads whole files one at a time, and resumes an interrupted one from its temporary file.</summary>
public sealed class DownloadMgr : SceneSingleton<DownloadMgr>
{
    private readonly Queue<DataDownloadInfo> _downloadQueue = new();
    private DataDownloadInfo? _currentDownloadInfo;

    public void Download(string url, string filePath, Action<DataDownloadInfo>? callback)
    {
        _downloadQueue.Enqueue(new DataDownloadInfo(url, filePath, callback));
        Update();
    }

    /// <summary>Answers the file's bytes, downloading it first unless it is already there.</summary>
    public async Task<DataHttpInfo> DownloadAsync(string url, string localFilePath)
    {
        // A file already at the target path is taken as complete, with no look at its size or the
        // server.
        if (!UtilFile.IsExit(localFilePath))
        {
            var ended = new TaskCompletionSource<DataDownloadInfo>();
            Download(url, localFilePath, ended.SetResult);
            if (await ended.Task is { status: eDownloadStatus.fail } failed)
            {
                return new DataHttpInfo(null, failed.error);
            }
        }

        return new DataHttpInfo(await UtilFile.AsyncReadFile(localFilePath), "");
    }

    /// <summary>Stops the running download, which is then reported as failed and keeps its temporary file.</summary>
    public void Abort() => _currentDownloadInfo?.request?.Abort();

    public void Update()
    {
        if (_currentDownloadInfo is { isRequestFinished: true, isReadFinished: true } finished)
        {
            // Cleared before the callback runs, because a callback may call Download, and the
            // nested Update can then start the next download at once.
            _currentDownloadInfo = null;
            // Closes the stream first, since the check that follows may move or delete the
            // temporary file.
            finished.Clear();
            CheckDownloadInfo(finished);
            finished.OnFinishCallback?.Invoke(finished);
        }

        if (_currentDownloadInfo is null && _downloadQueue.TryDequeue(out _currentDownloadInfo))
        {
            Request(_currentDownloadInfo).Forget();
        }
    }

    protected override void OnUpdate() => Update();

    protected override void OnQuit()
    {
        Abort();
        _currentDownloadInfo?.Clear();
        _currentDownloadInfo = null;
    }

    private static async Task Request(DataDownloadInfo download)
    {
        download.localFileSize = UtilFile.GetFileSize(download.TempFilePath);
        var isResumed = download.localFileSize > 0;
        var call = new HttpCall(download.url)
        {
            RangeStart = isResumed ? download.localFileSize : null,
            MaxBodyBytes = ReplyLimits.Archive,
            OnDownloadStarted = content => ParseContent(download, content).Forget(),
        };
        if (isResumed)
        {
            // With 1000 bytes already stored this asks for byte 1000 onward, as offsets count from
            // 0.
            call.Headers["Range"] = call.Headers["Content-Range"] = FormattableString.Invariant($" bytes={download.localFileSize}-");
        }

        download.request = call;
        // Both flags start out true, so this must be set before the first await, or the next
        // Update would take the download for finished.
        download.isRequestFinished = false;
        await Device.Http.Send(call);
        download.isRequestFinished = true;
        Judge(download, call);
    }

    private static void Judge(DataDownloadInfo download, HttpCall call)
    {
        if (call is { IsSuccess: true, Reply: { } reply })
        {
            // For a resumed download Content-Length covers only the remainder. With 1000 of 5000
            // bytes stored it says 4000, while the temporary file ends at 5000, so the whole size
            // from the range header is preferred.
            var wholeSize = UtilFW.ToHeaderRangeServerFileSize(reply);
            download.TotalSize = wholeSize > 0 ? wholeSize : UtilFW.ToHeaderValue(reply, "Content-Length");
            download.status = eDownloadStatus.success;
            return;
        }

        download.Fail(UtilFW.GetHttpErrorMessage(call));
        if (call.Reply?.StatusCode == (int)HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            // Kept, this temporary file would fail every later download of its target in the same way.
            UtilFile.DeleteFile(download.TempFilePath);
        }
    }

    /// <summary>Appends what arrives to the temporary file, one block a frame.</summary>
    private static async Task ParseContent(DataDownloadInfo download, HttpContentStream content)
    {
        download.isReadFinished = false;
        // Clear sets the request to null, which ends this loop on quitting before GetFileStream
        // could open the file again.
        while (!content.IsCompleted && download.request is not null)
        {
            try
            {
                if (content.TryTake(out var block))
                {
                    download.GetFileStream().Write(block);
                }
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                // The loop goes on without the failed block; the file then falls short of the
                // announced size, and CheckDownloadInfo rejects it.
                UtilLog.LogError($"ParseContent error: {error.Message}");
            }

            await Wait.NextFrame();
        }

        download.isReadFinished = true;
    }

    /// <summary>Moves a complete transfer into place when it has the announced size, and throws it away otherwise.</summary>
    private static void CheckDownloadInfo(DataDownloadInfo download)
    {
        if (download.status != eDownloadStatus.success)
        {
            return;
        }

        try
        {
            var size = UtilFile.GetFileSize(download.TempFilePath);
            if (size != download.TotalSize)
            {
                download.Fail($"Received {size} bytes of a file of {download.TotalSize}");
                UtilFile.DeleteFile(download.TempFilePath);
            }
            else if (size == 0)
            {
                // An empty body may never have caused a temporary file to be created, so the
                // target is written directly instead of moved.
                UtilFile.WriteFile(download.FilePath, []);
            }
            else
            {
                File.Move(download.TempFilePath, download.FilePath, overwrite: true);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // Turns a success into a failure before Update runs the callback, so the caller sees
            // the error.
            download.Fail(error.Message);
        }
    }
}
