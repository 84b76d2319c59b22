/*
 * Builds the page that shows gained hints, and the hint button itself. Gain reuses HintButton as
 * its counter, so the icon flies to the place where the button sits.
 */
namespace Vitrail.Game.Painting.Hints;

public static class HintLayout
{
    /// <summary>From the right edge to the middle of the hint button.</summary>
    public const float HintButtonInset = 68;

    [Layout(PageType.AnimationGetItem)]
    public static Node Gain()
    {
        var count = new Text("", Theme.BigFigure.In(Theme.Cream), TextAlign.Centre);
        var counter = HintButton(onClick: null, offersAd: false);
        // Here the button is only a picture of the counter and must not take presses.
        counter.AcceptsInput = false;
        // The count is a child of the icon, so it moves, shrinks and disappears with it.
        var icon = new Node
        {
            new Box(Theme.Glow.WithAlpha(0.12f), Box.Round).Sized(340),
            new Box(Theme.Glow.WithAlpha(0.22f), Box.Round).Sized(284),
            new IconDisc(Icons.Bulb, 228),
            count.Offset(0, -224),
        };
        // The controller gets the same nodes that the page holds, since it animates them directly.
        return new Page(new Box(Theme.Scrim))
        {
            new AnimationGetItemController { RectIcon = icon, TextCount = count, RectTips = counter },
            counter,
            icon.Offset(0, 60),
        };
    }

    /// <summary>The hint button with its counter, in its place at the top right.</summary>
    public static RoundButton HintButton(Action? onClick, bool offersAd)
    {
        var count = new Tag("", Theme.Primary, height: 40);
        // Null when no ad is offered, which the steps below pass over. The badge shares its corner
        // with the count, and TipsItemAdapter is given both.
        var ad = offersAd ? new IconDisc(Icons.Video, 42, Theme.Gold, Theme.Night).Bordered(Theme.Card, 3) : null;
        ad?.Get<IconDisc>()?.Icon.Thickness = 2;
        var button = new RoundButton(Icons.Bulb, onClick)
        {
            count.CentredAt(Anchor.TopRight, -10, -10),
            ad?.CentredAt(Anchor.TopRight, -10, -10),
            new TipsItemAdapter(count, ad),
        };
        button.Icon.BodyColour = Theme.Glow;
        return button.CentredAt(Anchor.TopRight, -HintButtonInset, -72).Named("Hint");
    }
}
