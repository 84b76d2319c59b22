/*
 * Builds the three share dialogs, one for each page type named in a Layout attribute. Each method
 * makes its page and picks the preview and share action, and Build puts them into the common
 * frame.
 */
namespace Vitrail.Game.Prayer.Sharing;

public static class PrayerShareLayout
{
    [Layout(PageType.PrayerFaithShare)]
    public static Node Faith()
    {
        var page = new PrayerFaithShareView();
        // The card is 640 wide, so the preview takes 640 * 0.7 = 448 of the dialog's 536. The
        // calendar's 544 of 632 leaves the same 88 over.
        return Build(page, "prayerPlus/share/faith", page.Adapter.Preview(scale: 0.7f), page.OnShareFaith, width: 536);
    }

    [Layout(PageType.PrayerCalendarShare)]
    public static Node Calendar()
    {
        var page = new PrayerCalendarShareView();
        return Build(page, "prayerPlus/share/calendar", page.Adapter.Preview(scale: 0.85f), page.OnClickShareCalendar, width: 632);
    }

    [Layout(PageType.PrayerDevotionalShare)]
    public static Node Devotional()
    {
        var page = new PrayerDevotionalShareView();
        var frame = new PictureFrame();
        frame.Picture.Add(page.ImageLoader);
        // Spinner and offline icon start inactive, and the loader is handed both as its signs for
        // loading and failure.
        page.ImageLoader.loading = frame.AddChild(new Spinner().Inactive());
        page.ImageLoader.loadFailed = frame.AddChild(new Icon(Icons.Offline, 72, Theme.Muted).Inactive());
        return Build(page, "prayerPlus/share/devotional", frame, page.OnShareDevotional, width: 510);
    }

    /// <summary>
    /// The frame closes through page.Back, so a page that overrides Back decides how it is closed.
    /// </summary>
    private static Dialog Build(DialogPage page, string title, Node preview, Action onShare, float width) =>
        new(title, page.Back, width) { page, preview, new PrimaryButton("prayerPlus/share", onShare, Icons.Share) };
}
