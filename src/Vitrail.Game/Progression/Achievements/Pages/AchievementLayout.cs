/*
 * Builds the node trees of the achievement pages and wires them to their controllers. Each method
 * with a Layout attribute serves the page type named there; Entry gives the gallery its button,
 * and Card is the picture frame around a plaque. A controller is created before the nodes that
 * call its methods, and is itself placed in the tree. Nodes that the controller changes later are
 * the same objects that the tree displays, so a copy on either side would break the link.
 */
namespace Vitrail.Game.Progression.Achievements.Pages;

public static class AchievementLayout
{
    /// <summary>The button on the gallery page.</summary>
    public static Node Entry()
    {
        var dot = new RedDot();
        var button = new RoundButton(Icons.Cup) { dot, new ShowUIButton(PageType.Achievement, PageType.Gallery) };
        // The dot is a child of the button and disappears with it. The adapter is a sibling, so
        // switching the button off leaves the adapter itself in place to switch it on again.
        return new Node { button.Named("Achievements"), new AchievementEntryAdapter(button, dot) }.Sized(Theme.RoundButtonSize);
    }

    [Layout(PageType.Achievement)]
    public static Node List()
    {
        // The rows are made once, into an array, because the column and the controller must hold
        // the same items. A lazy query would build a second set when enumerated again.
        AchItemAdapter[] rows = [.. AchievementMgr.Instance.Chains.Select(chain => new AchItemAdapter(chain))];
        var list = new ScrollView(ScrollAxes.Vertical, new ReadingColumn().With(rows));
        var page = new AchievementController { List = list, Items = rows };
        return new Page { page, new PageHeader("achievement/title", page.Back), list.Fill(new Insets(Top: Theme.HeaderHeight)) };
    }

    [Layout(PageType.AchievementDetail)]
    public static Node Detail()
    {
        // The button gets no handler here, because its handler belongs to the page, and the page
        // needs the row around this button as its ShareButton. The handler is attached once both
        // exist.
        var share = new GoldButton("achievement/share", null, Icons.Share);
        // ShareButton is the whole row, so hiding it for an unreached level takes the row's top
        // padding along with the button.
        var page = new AchievementDetailController
        {
            Progress = new Text("", Theme.Figure.In(Theme.Cream), TextAlign.Centre),
            Levels = new Grid(columns: 3, Theme.Gutter, cellHeight: AchDetailItemAdapter.TileHeight),
            ShareButton = new Row(padding: new Insets(Top: 8), justify: Align.Centre) { share.Wide(340) },
        };
        share.Clicked += page.OnClickShare;
        var content = new ReadingColumn
        {
            new Column(spacing: 14, new Insets(40, 44, 40, 44))
            {
                new NightGround(Theme.FeatureRadius, glowAt: 0.7f, reach: 1200),
                page.Plaque,
                page.Progress,
                page.ShareButton,
            },
            page.Levels,
        };
        return new Page
        {
            page,
            new PageHeader("achievement/detail", page.Dismiss),
            new ScrollView(ScrollAxes.Vertical, content).Fill(new Insets(Top: Theme.HeaderHeight)),
        };
    }

    [Layout(PageType.AchievementShare)]
    public static Node Share()
    {
        var page = new AchievementShareController();
        // The card frames the page's own plaque, so what ShowDetail writes there appears in the
        // dialog without further wiring.
        return new Dialog("achievement/shareTitle", page.Dismiss, width: 620)
        {
            page,
            Card(page.Plaque, Theme.CardRadius).High(760),
            new PrimaryButton("achievement/share", page.OnClickShare, Icons.Share).Named("ShareCard"),
        };
    }

    /// <summary>The card as it is shown and as it is shared.</summary>
    public static Node Card(AchievementPlaque plaque, float radius) => new Node
    {
        new NightGround(radius, glowAt: 0.64f, reach: 1200),
        new Box(Colour.Clear, Theme.CellRadius).Bordered(Theme.Gold.WithAlpha(0.6f)).Fill(new Insets(16, 16, 16, 16)),
        Text.Of("achievement/earned", Theme.Capitals.In(Theme.Gold), TextAlign.Centre).DockTop(inset: 56),
        plaque.DockMiddle(y: 22, sides: 40),
        new Column(spacing: 8) { new Ornament(), new Text(AppInfo.Name, Theme.Subheading.In(Theme.Cream), TextAlign.Centre) }
            .DockBottom(inset: 40),
    };

    [Layout(PageType.AchievementGuide)]
    public static Node Guide()
    {
        var page = new AchievementGuideController();
        // Negative spacing makes the badges overlap: 140 + 200 + 140 less two gaps of 14 gives a
        // row 452 wide.
        var badges = new Row(spacing: -14, justify: Align.Centre)
        {
            new Image(BadgeArt.Named("flower")).Sized(140),
            new Image(BadgeArt.Named("sun")).Sized(200),
            new Image(BadgeArt.Named("cross")).Sized(140),
        };
        // Closing goes to Dismiss, while the button goes to OnClickNext, which also opens the
        // achievement page.
        return new Dialog(onClose: page.Dismiss)
        {
            page,
            badges,
            Text.Of("achievement/guide/title", Theme.Heading, TextAlign.Centre),
            Text.Of("achievement/guide/message", Theme.Message, TextAlign.Centre),
            new Spacer(6),
            new PrimaryButton("achievement/guide/next", page.OnClickNext),
        };
    }

    private static Text BubbleTitle() => new Text("", Theme.Subheading.In(Theme.Cream)).OneLine().With(AchievementParentInfo.Term());

    [Layout(PageType.AchievementBubble)]
    public static Node Bubble()
    {
        // There is room for three icons, all inactive at first. The array gives the controller and
        // the row the same three adapters; overlapping by 30, they take 3 × 104 − 60 = 252 in
        // width.
        AchIconAdapter[] badges = [.. Enumerable.Range(0, 3).Select(_ => new AchIconAdapter(104).Inactive())];
        var page = new AchievementBubbleController { Badges = badges, Title = BubbleTitle() };
        // AnimTarget is set after construction because the button needs the page's handler and
        // title. It starts at PosYStart.
        page.AnimTarget = new KitButton(page.OnClickBubble)
        {
            new Box(Theme.Night, Theme.FeatureRadius, Theme.Raised).Bordered(Theme.Gold).Fill(),
            new Row(spacing: 20, new Insets(Left: 22, Right: 14))
            {
                new Row(spacing: -30).With(badges),
                new Column(spacing: 2) { Text.Of("achievement/new", Theme.Capitals.In(Theme.Gold)).OneLine(), page.Title }.Grow(),
                new RoundButton(Icons.Close, page.Back, ButtonLook.Veil).Named("Close"),
            }.Fill(),
        }.Sized(694, 144).At(Anchor.Bottom, y: AchievementBubbleController.PosYStart).Named("Bubble");
        // Running out of time takes the same way out as the close button, page.Back.
        var timer = new CountDownDisappear(AchievementBubbleController.ShownSeconds, page.Back);

        // It comes out from behind the navigation bar, and neither covers nor takes a click meant for the bar on its way.
        var lane = new Node("BubbleLane") { page.AnimTarget }.Fill(new Insets(Bottom: Theme.NavigationHeight)).Clipped();
        return new Node { page, timer, new DesignFrame { lane } }.Fill();
    }
}
