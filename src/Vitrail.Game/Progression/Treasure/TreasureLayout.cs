/*
 * Builds the node tree of the treasure page and joins its buttons to the controller. The
 * controller is created first, holding the nodes that it animates, and those same nodes are then
 * placed in the page, so both work on one set of objects.
 */
namespace Vitrail.Game.Progression.Treasure;

public static class TreasureLayout
{
    /// <summary>
    /// Shared by the shut and the open chest, so that they coincide when one replaces the other.
    /// </summary>
    private const float ChestSide = 480;

    [Layout(PageType.TreasureChest)]
    public static Node Build()
    {
        var count = FormattableString.Invariant($"+{ConfigModel.Instance.TreasureItemCount}");
        // The shut chest starts small and high, at 480 * 0.15 = 72 units; the controller's opening
        // brings it to full scale at the centre.
        var page = new TreasureChestController
        {
            Background = new Box(Theme.Scrim.WithAlpha(1)),
            ClosedChest = new Image(ChestArt.Closed) { Scale = new Vector2(0.15f) }.Sized(ChestSide).Offset(0, 520),
            Bloom = new Image(ChestArt.Bloom).Sized(520),
            Halo = new Node
            {
                new Image(ChestArt.Bloom).Sized(440).WithAlpha(0.7f),
                new IconDisc(Icons.Bulb, 150).Bordered(Theme.Card, 5),
                new Tag(count, Theme.Primary, height: 52).Offset(66, 56),
            }.Offset(0, TreasureChestController.HaloLow),
            Sparks = new Image(ChestArt.Sparks).Sized(640),
            ButtonWatchAD = new GoldButton("treasure/watch", null, Icons.Video).Wide(440),
            ButtonClose = new RoundButton(Icons.Close, null, ButtonLook.Veil).Named("Close"),
        };
        page.ButtonWatchAD.Clicked += () => page.OnClickWatchAD().Forget();
        page.ButtonClose.Clicked += page.OnClickClose;
        var card = new Node
        {
            new NightGround(Theme.DialogRadius, glowAt: 0.55f, reach: 1200),
            Text.Of("treasure/title", Theme.Title.In(Theme.Cream), TextAlign.Centre).OneLine().DockTop(inset: 96, sides: Theme.Margin),
            Text.Of("treasure/message", Theme.Body.In(Theme.Tint), TextAlign.Centre).OneLine().DockBottom(inset: 168, sides: Theme.Margin),
        };
        // The close button needs a holder of its own, because the controller fades the button's
        // parent; directly under Buttons, that fade would take the watch button too.
        return new Page(page.Background)
        {
            page,
            page.Content.With(card.Sized(660, 920).Offset(0, -10), new Image(ChestArt.Open).Sized(ChestSide), page.Halo, page.Sparks),
            page.ClosedChest,
            page.Bloom,
            page.Buttons.With(page.ButtonWatchAD.Offset(0, -374), new Node { page.ButtonClose }.Offset(272, 392)),
        };
    }
}
