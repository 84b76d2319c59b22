/*
 * Composes the square card that PrayerShareCapture draws offstage when a devotional is shared or
 * saved. The picture covers the whole square, and the plaque with name and date lies over its
 * foot.
 */
namespace Vitrail.Game.Prayer.Sharing;

/// <summary>The devotional card: a day's picture, with its date and the game's name.</summary>
internal sealed class DevotionalCard : Box
{
    /// <summary>
    /// The capture takes a pixel to each unit, so the image comes out 750 by 750.
    /// </summary>
    private const float Side = 750;

    public DevotionalCard(string date, Texture? picture)
        : base(Theme.Night)
    {
        var plaque = new Row(spacing: 20, Insets.Symmetric(horizontal: 36))
        {
            new Box(Theme.Night, Round, Theme.Raised).Bordered(Theme.Gold, 3).Fill().Floating(),
            new Text(AppInfo.Name, Theme.Heading.In(Theme.Cream)),
            new Icon(Icons.Spark, 22, Theme.Gold, Theme.Gold),
            new Text(date, Theme.Body.Strong().In(Theme.Glow)),
        };
        this.With(new TextureImage(picture, ImageFit.Cover).Fill(), plaque.High(Theme.TabsHeight).At(Anchor.Bottom, 0, 44)).Sized(Side);
    }
}
