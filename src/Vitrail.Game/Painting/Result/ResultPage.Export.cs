/*
 * Takes a finished picture from its result texture to the album or the share dialog. Each click
 * checks that the page is ready and that no such job is running, reads the pixels through Export,
 * and then awaits the outside service. Save and share have separate flags, so one does not block
 * the other. Removing the watermark changes the level first and then redraws the texture, so later
 * exports start from the new picture.
 */
using System.Globalization;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result;

// Saving and sharing the finished picture, and taking its watermark off.
public abstract partial class ResultPage
{
    private const int AlbumQuality = 75;
    private const string Image = "image";

    private bool _imageSaving;
    private bool _imageSharing;

    /// <summary>
    /// Worked out on each read and exact to the second, so two reads within one second give the
    /// same name.
    /// </summary>
    internal static string FileName => Clock.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture) + ".jpg";

    public void OnClickSave()
    {
        // The texture check comes last because it shows a toast, which would be wrong for a click
        // that is ignored anyway. The pixels are read before the first await, so later redraws do
        // not change them.
        if (IsReady && !_imageSaving && CheckResultTexture() is { } result)
            Save(Export(result)).Forget();
    }

    public void OnClickShare()
    {
        if (IsReady && !_imageSharing && CheckResultTexture() is { } result)
            Share(Export(result)).Forget();
    }

    internal static RenderTarget? CheckResultTexture()
    {
        if (Model.TextureResult is null)
            Bus.Send(new ComEventShowToast("Not ready yet. Retry later."));
        return Model.TextureResult;
    }

    /// <summary>The picture as it leaves the game.</summary>
    protected virtual Pixels Export(RenderTarget result) => result.ReadPixels();

    protected virtual void OnSaved()
    {
    }

    protected virtual void OnRemoveWatermarkSuccess()
    {
        Level.Progress.LevelWatermarkDisabled = true;
        // The redraw needs this level's layers, so it is skipped once the page or its picture has
        // gone. The level is saved in either case.
        if (IsAlive && IsOwnPictureInMemory)
            DrawResult();
        GamingSystem.Instance.SaveLevelDataInResult().Forget();
    }

    internal static void OnShareOrSave()
    {
        // Saves and shares use one counter, which goes up even outside the first 24 hours. A save
        // followed by a share gives 1 and then 2, so only the save can be reported.
        if (++AppModel.Instance.CurrentShareAndSaveCount == 1 && AppModel.Instance.IsFirst24Hours)
            EventTracker.ShareDownloadLikeFirst24Hours();
    }

    private async Task Save(Pixels image)
    {
        _imageSaving = true;
        var saving = Outside.Album.Save(ImageCodec.EncodeJpeg(image, AlbumQuality), ConfigModel.Instance.SaveImageFolderName, FileName);
        OnShareOrSave();
        EventTracker.ResultClickDownload(Level.LevelUuid, Model.OpenFromPage, Image, Image);

        // A null answer means that the save failed.
        var saved = await saving is not null;
        _imageSaving = false;
        UtilUI.ShowToast(saved ? "toast/saveSuccessful" : "toast/saveFailed");
        if (saved)
            OnSaved();
    }

    private async Task Share(Pixels image)
    {
        _imageSharing = true;
        var sharing = Outside.Sharing.Share(image, FileName, ConfigModel.Instance.SaveImageFolderName);
        OnShareOrSave();
        EventTracker.ResultClickShare(Level.LevelUuid, Model.OpenFromPage, Image, Image, "more");

        var outcome = await sharing;
        _imageSharing = false;
        // An unfinished share ends quietly: no toast, and no event, so an open share sheet stays.
        if (!outcome.IsShared)
            return;
        UtilUI.ShowShared(outcome);
        Bus.Send(new ComEventSharePic(Level));
    }
}
