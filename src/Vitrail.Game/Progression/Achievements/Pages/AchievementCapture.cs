/*
 * Builds a card around the level's plaque, places it in the offstage scene and captures it at 640
 * by 922.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>Draws a level's card for sharing, off the screen.</summary>
public static class AchievementCapture
{
    private const int Width = 640;
    private const int Height = 922;

    public static Pixels GetCaptureShare(Achievement level)
    {
        var plaque = new AchievementPlaque(badgeSize: 360);
        plaque.Show(level);
        var card = AchievementLayout.Card(plaque, radius: 0).Sized(Width, Height);
        Scene.Offstage.Add(card);
        var image = Offscreen.Capture(card, Width, Height);
        // Otherwise the offstage scene would keep a card from each capture.
        card.Destroy();
        return image;
    }
}
