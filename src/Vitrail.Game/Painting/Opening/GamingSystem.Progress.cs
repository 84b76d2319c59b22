using Vitrail.Game.Analytics;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Opening;

// Saving, restarting and deleting a picture, and giving back what it holds in memory.
public sealed partial class GamingSystem
{
    /// <summary>A journey's pictures are recorded, but stay out of the gallery's lists.</summary>
    public bool ShouldWriteToGallery => Model.OpenFromPage != ShowInPage.Journey;

    /// <summary>Ends when the progress is on disk.</summary>
    public Task SaveLevelData(OperationRecord record)
    {
        var save = record.Level.Progress;
        save.LevelRate = record.GameComplete ? LevelSaveData.CompletedRate : (int)record.Percent;
        (save.LevelPlaybackIndex, save.LevelPlayedSeconds) = (record.CurrentHistory, Model.RealGamePaintTime);
        record.Level.OnChanged();
        return Save(record.Level);
    }

    public Task SaveLevelDataInResult() => Model.CurrentLevelData is { } level ? Save(level) : Task.CompletedTask;

    /// <inheritdoc cref="ThumbnailItem.ForceUpdateTexture"/>
    public Task UpdateThumbnail(LevelData level, RenderTarget texture, bool immediate, bool readLater = false) =>
        level.Thumbnail.ForceUpdateTexture(texture, immediate, readLater);

    public void RestartLevel(Action? callback)
    {
        if (Model.CurrentLevelData is not { } level)
            return;
        EventTracker.ResultClickRestart(level.LevelUuid, Model.OpenFromPage);
        ClearLevelRecord(level);

        // Saved now, or the old progress would be back after a crash, without its thumbnail.
        Save(level).Forget();
        callback?.Invoke();
        Painting.EnterGamingAndLoadingByLevelDataAsync(level);
    }

    public async Task DeleteLevel(Action? callback)
    {
        if (Model.CurrentLevelData is not { } level)
            return;
        EventTracker.ResultClickDelete(level.LevelUuid, Model.OpenFromPage);
        ClearLevelRecord(level);
        DeleteLocalZipFiles(level);
        level.OnChanged();
        await Save(level);
        ClearLevelMemory(leave: true);
        callback?.Invoke();
    }

    /// <summary>Draws the finished picture from a renderer for which the cloner has been set up.</summary>
    public void CreateResultTexture(GamingAreasRenderer renderer)
    {
        ClearLevelResult();
        var config = ConfigModel.Instance.ResultRTConfig;
        var size = Model.GamingRenderConfig.wallpaperSaveSize * config.SizeScale;
        Model.DataRTResult = RenderTextureMgr.Instance.Create((int)size.X, (int)size.Y, config.Format);
        renderer.DisableAnimation();
        renderer.ForceComplete();
        GameResultCloner.Instance.SaveToTexture(Model.DataRTResult.GetObj(), Model.LoadedLevel?.LevelColor == LevelColorType.Vodod);
        renderer.EnableAnimation();
    }

    public void ClearLevelResult()
    {
        RenderTextureMgr.Instance.Remove(Model.DataRTResult);
        Model.DataRTResult = null;
    }

    /// <summary>A page lets go of the picture, which leaves memory unless another page still wants it.</summary>
    public void LetGoOfLevel(object holder)
    {
        if (Model.LetGo(holder))
            ClearLevelMemory(leave: true);
        Model.DataCleaning = false;
    }

    /// <param name="leave">Also sets the load status back to idle, unless another picture has begun to load.</param>
    public void ClearLevelMemory(bool leave)
    {
        RenderTextureMgr.Instance.Remove(Model.DataRTOutline);
        RenderTextureMgr.Instance.Remove(Model.DataRTColor);
        AppUtil.TryRelease(Model.TextureStencil);
        (Model.DataRTOutline, Model.DataRTColor, Model.TextureStencil, Model.LevelStencils, Model.LoadedLevel) =
            (null, null, null, null, null);
        if (leave && !Painting.LoadLeveling)
            Model.SetLoadStatus(LevelLoadStatus.Idle);
        // Leaving, the player is between pages; a load collects once it has ended.
        if (leave)
            GCMgr.Instance.GCCollect();
        else
            GCMgr.Instance.GC();
        Model.DataCleaning = false;
    }

    private Task Save(LevelData level) =>
        ShouldWriteToGallery ? GallerySystem.Instance.CheckAndSaveLevel(level) : GallerySystem.Instance.CheckAndSaveLevelDataOnly(level);

    private static void ClearLevelRecord(LevelData level)
    {
        (level.Progress.LevelPlaybackIndex, level.Progress.LevelRate, level.isDirty) = (null, 0, true);
        if (Model.LoadedLevel?.LevelUuid == level.LevelUuid)
        {
            foreach (var area in Model.LevelAreas.Values)
                area.BeingFilled = false;
            foreach (var group in Model.LevelGroups)
                group.FillCount = 0;
        }
        ClearLevelThumb(level);
    }

    private static void ClearLevelThumb(LevelData level)
    {
        level.Thumbnail.DeleteFile();
        level.Thumbnail.ForceUseDefaultTexture();
    }

    private static void DeleteLocalZipFiles(LevelData level)
    {
        if (!PictureUuid.IsValid(level.LevelUuid))
            return;
        var folder = new LevelFolder(level.LevelUuid);
        foreach (var path in (string[])[folder.Description, folder.Outline, folder.Stencil, folder.Colours])
            FileUtil.TryDeleteFile(path).Forget();
    }
}
