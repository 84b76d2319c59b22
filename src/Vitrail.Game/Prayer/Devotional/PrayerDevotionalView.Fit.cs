namespace Vitrail.Game.Prayer.Devotional;

// The picture gives up height so that the passage and the prayer are read whole above the buttons.
public sealed partial class PrayerDevotionalView
{
    /// <summary>Below this share of its size the picture gives up no more, and the reading scrolls.</summary>
    private const float SmallestPicture = 0.6f;

    /// <summary>Room, in the reading's units, that is too little to give back to the picture.</summary>
    private const float Slack = 0.5f;

    /// <summary>The space under the prayer, which may go under the buttons.</summary>
    private float Foot => Reading.Content is LayoutGroup column ? column.Padding.Bottom : 0;

    protected override void OnLateUpdate()
    {
        // Nothing moves under a finger, nor while the page slides away.
        if (IsStaying && InputRouter.Current.PointerCount == 0)
            FitPicture();
    }

    /// <summary>
    /// Once the prayer would run under the buttons, the picture shrinks, keeping its shape, until the whole reading fits and no fade
    /// dims the prayer; it grows back as room comes.
    /// </summary>
    private void FitPicture()
    {
        var spare = Reading.Height - Reading.Content.Height;
        if (spare + Foot >= 0 && (spare <= Slack || Picture.Fraction == 1))
            return;
        var height = Picture.FullSize.Y * Picture.Fraction + spare;
        Picture.Fraction = Math.Clamp(height / Picture.FullSize.Y, SmallestPicture, 1);
    }
}
