/*
 * Opens the community's page and shares the finished picture, either with a named app or through
 * the general share. The share methods take their picture from PictureToShare, which gives none
 * until the wait started by OnStart is over, nor while a share is under way. Follow then reports
 * the share, awaits its outcome and tells the player.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;
using Vitrail.Game.Painting.Result;

namespace Vitrail.Game.Discovery.Community;

/// <summary>The ways out to the community: its page, and sharing the finished picture.</summary>
public sealed class CommunityEntrance : Component
{
    private const float ReadySeconds = 0.3f;
    private const int JpegQuality = 75;
    private const string Image = "image";

    private bool _resultLoadCompleted;
    private bool _imageSharing;

    /// <summary>A desktop has no app for the page, so it opens in the browser.</summary>
    /// <param name="from">Where the button is, for analytics.</param>
    public static void OnClickFacebookOpen(string from)
    {
        AppUtil.OpenWebPage(CommunitySettings.Current.PageAddress + CommunitySettings.Current.FbPageID);
        CommunityMgr.Instance.Analysis.OnClickFacebookButton(from);
        CommunityMgr.Instance.SetClickedCommunityButton();
    }

    public void OnClickFacebookShare() => ShareToApp("com.facebook.katana", "fb");

    public void OnClickInstagramShare() => ShareToApp("com.instagram.android", "ins");

    public void OnClickShare()
    {
        // Without a picture the press is ignored silently, with no toast.
        if (PictureToShare() is { } result)
        {
            Follow(Outside.Sharing.Share(result.ReadPixels(), ResultPage.FileName, ConfigModel.Instance.SaveImageFolderName), "more")
                .Forget();
        }
    }

    protected override void OnStart() => BecomeReady().Forget();

    /// <summary>
    /// Answers the path of the written JPEG, or null after a file error, which ShareToApp turns
    /// into the failure toast. Other exceptions pass through.
    /// </summary>
    private static string? TryWrite(byte[] jpeg)
    {
        try
        {
            var path = Path.Combine(Device.Folders.Temporary, ResultPage.FileName);
            AtomicFile.Write(path, jpeg, durable: false);
            return path;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The picture cannot be written for sharing: {error.Message}");
            return null;
        }
    }

    private async Task BecomeReady()
    {
        await Wait.Seconds(ReadySeconds);
        _resultLoadCompleted = true;
    }

    private RenderTarget? PictureToShare() => _resultLoadCompleted && !_imageSharing ? ResultPage.CheckResultTexture() : null;

    private void ShareToApp(string packageName, string shareWay)
    {
        if (PictureToShare() is not { } result)
            return;

        // The app is asked about first, so the picture is encoded and written only when it can be
        // handed over.
        if (Outside.Sharing.CanShareTo(packageName) && TryWrite(AppUtil.RTToJPG(result, JpegQuality)) is { } path)
            Follow(Outside.Sharing.ShareTo(packageName, path), shareWay).Forget();
        else
            UtilUI.ShowToast("toast/shareFailed");
    }

    /// <summary>
    /// The share has already been started by the caller. All up to the await runs within the same
    /// press, so the next press finds _imageSharing set.
    /// </summary>
    private async Task Follow(Task<ShareOutcome> sharing, string shareWay)
    {
        // Taken before the wait, so that the event at the end names the picture that was shared,
        // even if another has become current meanwhile.
        var level = GamingModel.Instance.CurrentLevelData;
        _imageSharing = true;
        ResultPage.OnShareOrSave();
        // Reported before the outcome is known, so shares that then fail are counted as clicks
        // too.
        EventTracker.ResultClickShare(level?.LevelUuid ?? "", GamingModel.Instance.OpenFromPage, Image, Image, shareWay);

        var outcome = await sharing;
        _imageSharing = false;
        if (outcome.IsShared)
            UtilUI.ShowShared(outcome);
        else
            UtilUI.ShowToast("toast/shareFailed");
        // Sent only for a share that went through and whose picture is known.
        if (outcome.IsShared && level is not null)
            Bus.Send(new ComEventSharePic(level));
    }
}
