namespace Vitrail.Game.Content.Network;

/// <summary>One download of <see cref="DownloadMgr"/>.</summary>
public sealed class DataDownloadInfo(string url, string filePath, Action<DataDownloadInfo>? onFinishCallback)
{
    private FileStream? _fileStream;

    public string url { get; } = url;

    public string FilePath { get; } = filePath;

    /// <summary>Holds what has arrived so far, and outlives a failed download so that the next one can go on from there.</summary>
    public string TempFilePath => FilePath + "_Temp";

    public Action<DataDownloadInfo>? OnFinishCallback { get; } = onFinishCallback;

    public eDownloadStatus status { get; internal set; }

    public string? error { get; private set; }

    /// <summary>False while received content is still being written.</summary>
    public bool isReadFinished { get; internal set; } = true;

    public bool isRequestFinished { get; internal set; } = true;

    /// <summary>The size of the whole file, as the server announced it.</summary>
    public long TotalSize { get; internal set; }

    /// <summary>The size of the temporary file when the request started.</summary>
    public long localFileSize { get; internal set; }

    internal HttpCall? request { get; set; }

    public FileStream GetFileStream()
    {
        if (_fileStream is null)
        {
            UtilFile.CheckDir(TempFilePath);
            _fileStream = new FileStream(TempFilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }

        return _fileStream;
    }

    public void Clear()
    {
        _fileStream?.Dispose();
        _fileStream = null;
        request = null;
    }

    internal void Fail(string reason) => (status, error) = (eDownloadStatus.fail, reason);
}
