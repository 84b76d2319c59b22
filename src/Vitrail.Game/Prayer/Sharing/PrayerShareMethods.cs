/*
 * Turns cards into images for use outside the game: Share gives captured pixels to the share
 * sheet, Save puts a JPEG of the devotional card into the album. The public methods start the work
 * without waiting for it, so a caller hears of a successful share only through onSuccess. Two
 * flags, held by each instance, drop taps that come while work is under way.
 */
using System.Globalization;

namespace Vitrail.Game.Prayer.Sharing;

/// <summary>Captures a card, hands it to the share sheet or the album, and tells the player how that went.</summary>
public sealed class PrayerShareMethods
{
    private const int AlbumQuality = 75;

    private bool _imageSharing;
    private bool _imageSaving;

    /// <summary>
    /// The invariant culture keeps the name on the same calendar whatever the device's language.
    /// </summary>
    private static string FileName => Clock.Now.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture) + ".jpg";

    private static string Folder => ConfigModel.Instance.SaveImageFolderName;

    public void ShareToFaith(Action onSuccess) => Share(PrayerShareCapture.GetFaithCaptureShare, onSuccess).Forget();

    public void ShareToDevotional(string date, Texture? picture, Action onSuccess) =>
        Share(() => PrayerShareCapture.GetDevotionalCaptureShare(date, picture), onSuccess).Forget();

    public void ShareToCalendar(DateTime month, Action onSuccess) =>
        Share(() => PrayerShareCapture.GetCalendarCaptureShare(month), onSuccess).Forget();

    public void SaveToDevotional(string date, Texture? picture) => Save(date, picture).Forget();

    /// <summary>
    /// The capture comes as a function, so that a dropped tap draws no card.
    /// </summary>
    private async Task Share(Func<Pixels> capture, Action onSuccess)
    {
        // A share gives way to a running save as well as to another share; a save gives way only
        // to another save.
        if (_imageSharing || _imageSaving)
            return;

        _imageSharing = true;
        try
        {
            var outcome = await Outside.Sharing.Share(capture(), FileName, Folder);
            if (outcome.IsShared)
            {
                UtilUI.ShowShared(outcome);
                onSuccess();
            }
            else
            {
                PrayerToast.Show("toast/shareFailed");
            }
        }
        finally
        {
            // Cleared in finally, because a capture or share that throws would otherwise block
            // every later one on this instance.
            _imageSharing = false;
        }
    }

    private async Task Save(string date, Texture? picture)
    {
        if (_imageSaving)
            return;

        _imageSaving = true;
        try
        {
            var image = ImageCodec.EncodeJpeg(PrayerShareCapture.GetDevotionalCaptureShare(date, picture), AlbumQuality);
            // A null answer from the album counts as a failed save.
            var saved = await Outside.Album.Save(image, Folder, FileName) is not null;
            PrayerToast.Show(saved ? "toast/saveSuccessful" : "toast/saveFailed");
        }
        finally
        {
            _imageSaving = false;
        }
    }
}
