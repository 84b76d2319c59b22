namespace Vitrail.Game.Prayer.Sharing;

/// <summary>Draws the cards that leave the game, off the screen and a pixel to each of their units.</summary>
public static class PrayerShareCapture
{
    public static Pixels GetFaithCaptureShare()
    {
        var card = new PrayerFaithShareAdapter();
        card.SetValues();
        return Capture(card);
    }

    public static Pixels GetDevotionalCaptureShare(string date, Texture? picture) => Capture(new DevotionalCard(date, picture));

    public static Pixels GetCalendarCaptureShare(DateTime month)
    {
        var card = new PrayerCalendarShareAdapter();
        card.SetDate(month);
        return Capture(card);
    }

    private static Pixels Capture(Node card)
    {
        Scene.Offstage.Add(card);
        try
        {
            return Offscreen.Capture(card, (int)card.Width, (int)card.Height);
        }
        finally
        {
            card.Destroy();
        }
    }
}
