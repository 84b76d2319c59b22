using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Cache;
using Vitrail.Game.Content.Network;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Home.Gallery;

/// <summary>Loads the gallery at start-up, files the pictures that the player paints, and keeps the gallery file up to date.</summary>
public sealed class GallerySystem : BaseSystem
{
    public const string GalleryDataSaveName = "Gallery.save";

    private Task? _loading;
    private bool _gallerySaving;
    private bool _lastWriteFailed;
    private TaskCompletionSource? _nextWrite;
    private Action? _onGalleryDataChanged;

    private static GalleryModel Model => GalleryModel.Instance;

    /// <summary>The last write was refused, so the file lags behind the gallery until a write works again.</summary>
    public bool LastSaveFailed => _lastWriteFailed;

    private GalleryFile File => field ??= new GalleryFile(ConfigModel.Instance.UserDataPath + GalleryDataSaveName);

    public override Task AsyncInit() => LoadGalleryData();

    /// <summary>Reads the file, once. If that fails the gallery stays empty, and the next save moves the file aside.</summary>
    public Task LoadGalleryData() => _loading ??= Load();

    /// <summary>Ends when the gallery as it is now is on disk, or a failure has been reported. Quitting waits for it.</summary>
    public Task SaveGalleryData()
    {
        var write = _nextWrite ??= new TaskCompletionSource();
        if (!_gallerySaving)
        {
            App.FinishFirst(WriteUntilCurrent()).Forget();
        }

        return write.Task;
    }

    /// <summary>Files the picture by its progress, tells the views, and saves.</summary>
    public async Task CheckAndSaveLevel(LevelData level)
    {
        Model.UpdateLevel(level);
        try
        {
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.LevelSaved, level.LevelUuid);
            _onGalleryDataChanged?.Invoke();
        }
        finally
        {
            // A view that fails must not cost the player their strokes.
            await SaveGalleryData();
        }
    }

    /// <summary>Saves a picture's record without placing it in the gallery's lists.</summary>
    public Task CheckAndSaveLevelDataOnly(LevelData? level)
    {
        if (level is not { LevelUuid.Length: > 0 })
        {
            return Task.CompletedTask;
        }

        Model.SetLevelDataOnly(level);
        return SaveGalleryData();
    }

    public void PreAddLevel(LevelData level) => Model.PreAddLevel(level);

    /// <inheritdoc cref="GalleryModel.GetLevelSaveData"/>
    public LevelSaveData? TryGetLevelSave(string uuid) => Model.GetLevelSaveData(uuid);

    public LevelData? TryGetLevelData(string uuid) => Model.GetLevelData(uuid);

    public int GetGalleryInProgressCount() => Model.LevelInProgress.Count;

    public int GetGalleryCompletedCount() => Model.ListCompleted.Count;

    public LevelData? GetGalleryInProgressByIndex(int index) => Model.GetGalleryInProgressByIndex(index);

    public LevelData? GetGalleryCompletedByIndex(int index) => Model.GetGalleryCompletedByIndex(index);

    public void SetGalleryDataChangedListener(Action? listener) => _onGalleryDataChanged = listener;

    private async Task Load()
    {
        Bus.On<ComEventPauseApp>(RetryFailedWrite);
        var file = File;
        var stored = await Worker.Run(() =>
        {
            // The codec builds its formatters on first use, which would otherwise stall the frame of the first save.
            GalleryFile.Encode(new UserPlayedData { LevelInProgress = [], LevelDataDict = new() { [""] = WarmUpRecord() } });
            return file.Read();
        });
        if (stored is not null)
        {
            Model.InitGalleryData(stored, NetworkSystem.Instance, CacheSystem.Instance);
        }

        static LevelData WarmUpRecord() => new() { LevelSave = new LevelSaveData { LevelPlaybackIndex = [0] } };
    }

    private async Task WriteUntilCurrent()
    {
        _gallerySaving = true;

        // Nothing is written before the file has been read. Whether that worked is start-up's business.
        await Task.WhenAny(LoadGalleryData());
        while (_nextWrite is { } write)
        {
            _nextWrite = null;
            var failure = await TryWrite();
            if (failure is not null)
            {
                UtilLog.LogError(failure.ToString());
                EventTracker.SaveError(failure.ToString());
            }

            // Once, until a save works again: the player can make room, and painting goes on meanwhile.
            if (failure is not null && !_lastWriteFailed && AtomicFile.IsFileError(failure))
                TellProgressIsNotSaved();
            _lastWriteFailed = failure is not null;
            write.SetResult();
        }

        _gallerySaving = false;
    }

    private async Task<Exception?> TryWrite()
    {
        try
        {
            // Encoded here, on the main loop, so that the file holds the gallery of one moment.
            var (file, bytes) = (File, GalleryFile.Encode(Model.GetUserPlayedData()));
            await Worker.Run(() => file.Write(bytes));
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    // A view that fails must not stop the saves that follow. Long, since it asks the player to do something.
    private static void TellProgressIsNotSaved()
    {
        try
        {
            Bus.Send(new ComEventShowToast(Texts.Get("toast/progressNotSaved"), IsLong: true));
        }
        catch (Exception error)
        {
            UtilLog.LogError($"The player could not be told that the progress is not saved: {error.Message}");
        }
    }

    // The disk may have room again, and a pause can be the last chance.
    private void RetryFailedWrite(ComEventPauseApp pause)
    {
        if (_lastWriteFailed)
        {
            SaveGalleryData().Forget();
        }
    }
}
