using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Opening;

/// <summary>The painting page as the rest of the game sees it: entering it, saving it, and putting it away while memory is short.</summary>
public sealed class ModelGaming : Singleton<ModelGaming>
{
    private const int SettleMilliseconds = 1500;
    private const int RemovalReport = 2;

    /// <summary>A picture is being loaded.</summary>
    public bool LoadLeveling { get; set; }

    /// <summary>The newest load; an older one stops when it sees another number here.</summary>
    public long curTaskId { get; set; }

    /// <summary>The painting page is being shown.</summary>
    public bool GamingLoading { get; set; }

    public bool IsDelayIniting { get; set; }

    public bool IsGamingAreaInit { get; set; }

    /// <summary>The painting page is about to be brought back.</summary>
    public bool IsShowGamingAsync { get; private set; }

    public OperationRecord? curOperationRecord { get; private set; }

    /// <summary>Something has been filled since the last save.</summary>
    public bool ProgressDirty { get; private set; }

    public LevelData? CurrentLevelData => GamingModel.Instance.CurrentLevelData;

    public bool IsGuide => ConfigModel.Instance.IsUser_guide_enable;

    public bool IsTipsGuide => ConfigModel.Instance.IsUser_tipsGuide_enable;

    public bool IsNeedHide => !GamingLoading && !IsDelayIniting && !IsGamingAreaInit;

    /// <summary>The player is painting, but the page has been put away.</summary>
    public bool IsNeedShowGaming => AppModel.Instance.InGaming && UILayerController.Instance is { GameLayer.Children.Count: 0 };

    private GamingAreasRenderer? Renderer { get; set; }

    public void SetProgressUpdate() => ProgressDirty = true;

    /// <summary>From now until <see cref="Clear"/>, saves are made from this record and this canvas.</summary>
    public void BeginVisit(OperationRecord record, GamingAreasRenderer renderer) => (curOperationRecord, Renderer) = (record, renderer);

    public void Clear() => (curOperationRecord, Renderer, ProgressDirty) = (null, null, false);

    public void EnterGamingAndLoadingByLevelDataAsync(LevelData levelData)
    {
        // As when a dialog that offered the picture was answered only after another picture had been opened.
        if (GamingSystem.PaintingPage() is { } painting)
        {
            GamingSystem.OpenInPlaceOf(painting, levelData, () => EnterGamingAndLoadingByLevelDataAsync(levelData)).Forget();
            return;
        }
        if (GamingSystem.IsLoadingPageUp)
            return;
        levelData.Thumbnail.Retain();
        GamingSystem.Instance.LoadAndEnterGame(levelData);
        GamingSystem.Instance.LoadLevelAlways(levelData);
        levelData.Thumbnail.Release();
    }

    public void OpenGaming(Action? onCompleted) => UtilUI.ShowGamingPage(onCompleted);

    /// <summary>Saves the progress, then the thumbnail. The game neither stops for a pause nor exits before both are on disk.</summary>
    /// <param name="whilePainting">The player paints on, and the frame of the save must not wait for the thumbnail's drawing.</param>
    public Task GameProgressSave(bool saveProgress, bool saveThumb, bool immediate, bool whilePainting = false)
    {
        if (curOperationRecord is not { } record)
            return Task.CompletedTask;
        UtilLog.LogWarning($"GamingController GameProgressSave {saveProgress} {saveThumb} {immediate}");
        ProgressDirty &= !(saveProgress && saveThumb);
        return App.FinishFirst(Task.WhenAll(
            saveProgress ? SaveProgress(record) : Task.CompletedTask,
            saveThumb && record.Dirty ? SaveThumbnail(record, immediate, whilePainting) : Task.CompletedTask));
    }

    public void ApplicationQuit()
    {
        Log.Warning("ApplicationQuit");
        if (ProgressDirty)
            GameProgressSave(saveProgress: true, saveThumb: true, immediate: true).Forget();
    }

    public Task CheckLowMemoryDestroyGamingAsync() => HideGamingAsync();

    public async Task HideGamingAsync()
    {
        if (!IsNeedHide)
            return;
        EventTracker.RecordLowMemory(RemovalReport);
        if (UILayerController.Instance?.GameLayer.Children is not [var page, ..])
            return;
        CompLowLoading.Instance?.Show();
        AdSystemBridge.Instance.HideBanner();
        try
        {
            await GameProgressSave(saveProgress: true, saveThumb: true, immediate: false);
        }
        catch
        {
            // The page stays, so nothing else would uncover it.
            CompLowLoading.Instance?.Hide();
            throw;
        }
        page.Destroy();
        GamingSystem.Instance.ClearLevelMemory(leave: false);
        GCMgr.Instance.GCCollect();
        await Wait.Milliseconds(SettleMilliseconds);
    }

    public void CheckAndLowMemoryShowGaming() => ShowGamingAsync().Forget();

    public async Task ShowGamingAsync()
    {
        if (IsShowGamingAsync || !IsNeedShowGaming || CurrentLevelData is not { } level)
            return;
        IsShowGamingAsync = true;
        await Wait.Milliseconds(SettleMilliseconds);
        await GamingSystem.Instance.LoadLevelCheckState(level);
        if (GamingModel.Instance.IsLoaded(level))
        {
            (GamingModel.Instance.EntryStyle, GamingModel.Instance.LoadingPageShown) = (EntryStyle.Loading, true);
            OpenGaming(() =>
            {
                EndRestore();
                GamingSystem.Instance.GamingDelayInit?.Invoke();
            });
            return;
        }

        // The progress is safe; better the library than an empty window.
        UtilLog.LogError(GamingModel.Instance.LoadError);
        AppModel.Instance.InGaming = false;
        EndRestore();
        UtilUI.ShowMain();
    }

    private void EndRestore()
    {
        IsShowGamingAsync = false;
        CompLowLoading.Instance?.Hide();
    }

    private async Task SaveProgress(OperationRecord record)
    {
        await GamingSystem.Instance.SaveLevelData(record);

        // A write that the disk refused leaves the fills unsaved: the next periodic save tries again without waiting for another fill.
        if (GallerySystem.Instance.LastSaveFailed && curOperationRecord == record)
            SetProgressUpdate();
    }

    private async Task SaveThumbnail(OperationRecord record, bool immediate, bool whilePainting)
    {
        var level = record.Level;
        DataEngineObject<RenderTarget>? thumbnail = null;
        try
        {
            Renderer?.DisableAnimation();
            thumbnail = GameResultCloner.Instance.GetThumbnailTexture(level.LevelColor == LevelColorType.Vodod && record.GameComplete);
            Renderer?.EnableAnimation();
            await GamingSystem.Instance.UpdateThumbnail(level, thumbnail.GetObj(), immediate, readLater: whilePainting);
            level.isDirty = true;
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.LevelSaved, level.LevelUuid);
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.GameProgressSaved);
        }
        catch (Exception error)
        {
            Bus.Send(new ComEventShowToast("Save thumbnail failed"));
            Log.Exception(error);
        }
        finally
        {
            RenderTextureMgr.Instance.Remove(thumbnail);
        }
    }
}
