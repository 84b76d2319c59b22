/*
 * Gives the prayer tests steps on GameDriver that tap and then wait for the page to change, so
 * that a caller can act on it at once. ShareCard builds on a dialog that is already open and hands
 * its file to SizeOfJpeg.
 */
namespace Vitrail.Game.Tests.Prayer;

internal static class PrayerVerbs
{
    /// <summary>
    /// Used both to take the card requests down and to count them; if it no longer matched them,
    /// the check for no requests would pass without proving anything.
    /// </summary>
    public const string Cards = "QiDaoYouHuaXXz101";

    public static PrayerPlusModule Faith => PrayerPlusMgr.Instance.Model;

    extension(GameDriver game)
    {
        public async Task<PrayerPlusPage> OpenPrayerTab()
        {
            await game.Launched();
            await game.Tap("navigation/prayer");
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.PrayerPlus);
            return game.Find<PrayerPlusPage>();
        }

        public async Task Open(string button, PageType page)
        {
            await game.Tap(button);
            await game.Opened(page);
        }

        public async Task Leave(PageType page)
        {
            await game.Back();
            await game.Closed(page);
        }

        /// <summary>A day of the topmost calendar.</summary>
        public PrayerCalendarDayItem Day(int day) => game.Find<PrayerCalendarDayItem>(cell => cell.Day == day);

        /// <summary>Shares from the open dialog into a file, and answers the size of that JPEG.</summary>
        public async Task<(int, int)> ShareCard(PageType dialog, string name)
        {
            game.Screenshot($"prayer-share-{name}-{Screen.Width}");
            // The path must be set before the tap on save as, which needs it.
            var path = game.Desktop.SavePath = Path.Combine(game.Player.Folders.Root, $"{name}.jpg");
            await game.Tap("prayerPlus/share");
            await game.Tap("shareSheet/saveAs");
            await game.Closed(dialog);
            return SizeOfJpeg(path);
        }
    }

    public static (int, int) SizeOfJpeg(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Checks the JPEG start marker, because a decoded size alone would not prove the format.
        Assert.Equal([0xFF, 0xD8], bytes[..2]);
        var image = ImageCodec.Decode(bytes);
        return (image.Width, image.Height);
    }
}
