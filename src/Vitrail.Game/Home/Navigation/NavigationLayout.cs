/*
 * Builds the navigation bar in two steps. The controller is given the buttons it selects and
 * wires, then the row lays out those same instances, so a new button has to be added to both.
 */
using Vitrail.Game.Prayer.Home;

namespace Vitrail.Game.Home.Navigation;

public static class NavigationLayout
{
    [Layout("Navigation")]
    public static Node Build()
    {
        var bar = new NavigationController
        {
            ButtonLibrary = new(Icons.Library, "navigation/library"),
            ButtonDaily = new(Icons.Calendar, "navigation/daily"),
            ButtonPrayer = new(Icons.Candle, "navigation/prayer") { Active = false },
            ButtonPrayerPlus = new(Icons.Candle, "navigation/prayer"),
            ButtonGallery = new(Icons.Picture, "navigation/gallery"),
            ShowAnim = UIShowAnim.Fade,
            HideAnim = UIHideAnim.Fade,
            DestroyPolicy = DestroyOnHidePolicy.AlwaysKeep,
        };
        // Each adapter is attached to the button whose dot it receives; NavMyPaintRedDotAdapter
        // also looks up the Button on its own node, so it has to sit on the button itself.
        var row = new Row(align: Align.Stretch)
        {
            new Box(Theme.Card, shadow: Theme.Raised).Fill().Floating().Blocking(),
            new Box(Theme.Hairline).DockTop(Theme.HairlineWidth).Floating(),
            bar.ButtonLibrary,
            bar.ButtonDaily.With(new NavDailyRedDotAdapter(bar.ButtonDaily.Dot)),
            bar.ButtonPrayer,
            bar.ButtonPrayerPlus.With(new PrayerPlusEnableAdapter(bar.ButtonPrayerPlus.Dot)),
            bar.ButtonGallery.With(new NavMyPaintRedDotAdapter(bar.ButtonGallery.Dot)),
        };
        return new DesignFrame("Navigation") { bar, row.DockBottom(Theme.NavigationHeight) };
    }
}
