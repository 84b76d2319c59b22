/*
 * Opens the card of a reached level and hands its picture to the platform's sharing. Open sends
 * the level as the event's parameter, Show puts it on the plaque and in _achievement, and
 * OnClickShare starts Share with it. _imageSharing turns away further clicks until SharingCallback
 * clears it.
 */
using System.Globalization;

namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>Shows a reached level as a card, and shares a picture of it.</summary>
public sealed class AchievementShareController : DialogPage
{
    private const int ToastSeconds = 2;

    private Achievement? _achievement;
    private bool _imageSharing;

    public AchievementPlaque Plaque { get; } = new(badgeSize: 280);

    /// <summary>Opens a level's card, or says that it has yet to be reached.</summary>
    public static void Open(Achievement level)
    {
        if (level.IsReached)
            Bus.Send(new ComEventShowUI(PageType.AchievementShare, Parameter: level));
        else
            Bus.Send(new ComEventShowToast(Texts.Get("achievement/notReach"), ToastSeconds));
    }

    public override Task Show(ComEventShowUI data) => data.Parameter is Achievement level ? Appear(() => ShowDetail(level)) : HideInstant();

    public void ShowDetail(Achievement level) => Plaque.Show(_achievement = level);

    public void OnClickShare()
    {
        if (!_imageSharing && _achievement is not null)
            Share(_achievement).Forget();
    }

    private async Task Share(Achievement level)
    {
        // The invariant culture keeps the digits and calendar of the name the same on every
        // device.
        var fileName = Clock.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture) + ".jpg";
        var sharing = Outside.Sharing.Share(AchievementCapture.GetCaptureShare(level), fileName, ConfigModel.Instance.SaveImageFolderName);
        _imageSharing = true;
        // This runs before the outcome is known, so a share that the player then cancels is
        // reported too.
        AchievementMgr.Instance.OnShareAchievement(level);
        SharingCallback(await sharing);
    }

    private void SharingCallback(ShareOutcome outcome)
    {
        _imageSharing = false;
        if (outcome.IsShared)
            UtilUI.ShowShared(outcome);
    }
}
