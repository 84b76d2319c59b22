/*
 * Builds the node trees of the community's dialogs, its library button and its bonus page. A
 * dialog's page object is made first, because the buttons take its methods, and is then added to
 * the tree beside them. The Layout attributes carry the key of each tree, a page type or a name,
 * and "BonusEmpty" must match the template that CommunityBonusList asks its grid for.
 */
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Home.Library;
using Vitrail.Game.Home.Navigation;

namespace Vitrail.Game.Discovery.Community;

public static class CommunityLayout
{
    private const float PictureSide = 176;

    /// <summary>The library's way to the community's page, with a dot until it has been used.</summary>
    public static Node SocialButton()
    {
        // The same dot is drawn on the button and given to the adapter, which ties it to the
        // manager's key.
        var dot = new RedDot();
        return new RoundButton(Icons.People, () => CommunityEntrance.OnClickFacebookOpen("library"), ButtonLook.Veil)
            .With(dot, new GenericRedDotAdapter(dot, CommunityMgr.RedDotKey)).Named("Social");
    }

    [Layout(PageType.CommunityGuidance)]
    public static Node Invitation()
    {
        var page = new CommunityGuidance();
        // The dialog's own close action and the "later" button share OnClickClose, so both are
        // reported as "later".
        return new NoticeDialog(Icons.People, "community/inviteTitle", "community/inviteMessage", page.OnClickClose, Theme.Primary)
        {
            page,
            new Spacer(6),
            new PrimaryButton("community/join", page.OnClickJoin),
            new QuietButton("community/later", page.OnClickClose),
        };
    }

    [Layout(PageType.CommunityShare)]
    public static Node Share()
    {
        // The page only closes the dialog, while the entrance does the sharing. Each build makes a
        // new entrance, so its short wait before sharing starts afresh.
        var (page, entrance) = (new CommunityShareView(), new CommunityEntrance());
        return new Dialog("community/shareTitle", page.Dismiss)
        {
            page,
            entrance,
            new Spacer(6),
            new PrimaryButton("community/facebook", entrance.OnClickFacebookShare, Icons.People),
            new PrimaryButton("community/instagram", entrance.OnClickInstagramShare, Icons.Camera),
            new QuietButton("community/more", entrance.OnClickShare, Icons.Share),
        };
    }

    [Layout(PageType.CommunityBonusDialog)]
    public static Node Bonus()
    {
        // Three frames are the most a bonus can show; a fourth uuid would have no place. Their 3 ×
        // 176 and two gaps of 16 make 560, within the dialog's width of 650.
        var page = new CommunityBonusDialog { Levels = [new(PictureSide), new(PictureSide), new(PictureSide)] };
        // Both offers are built here and handed to the page, whose OnShowing activates one of
        // them. Both buttons call OnClickClaim, so viewing a received bonus passes through
        // ClaimBonus as well.
        return new Dialog("communityBonus/title", page.OnClickClose, width: 650)
        {
            page,
            new Row(spacing: 16, Insets.Symmetric(vertical: 12), justify: Align.Centre) { page.Levels },
            (page.Receive = Offer("communityBonus/new", new GoldButton("communityBonus/claim", page.OnClickClaim, Icons.Gift))),
            (page.Unreceive = Offer("communityBonus/received", new PrimaryButton("communityBonus/view", page.OnClickClaim))),
        };

        static Column Offer(string message, Node button) => new(spacing: 28) { Text.Of(message, Theme.Message, TextAlign.Centre), button };
    }

    [Layout("BonusList")]
    public static Node BonusList()
    {
        var grid = new LevelListStaggered();
        var empty = new EmptyState(Icons.Gift, "communityBonus/empty", "communityBonus/emptyHint");
        // The list and the footer must work on the same grid. The empty state belongs to the
        // footer, which the list tells when there are no pictures.
        return new Node { grid.Fill(), new CommunityBonusList { LevelGrid = grid, Footer = new ListFooter(grid, empty) } };
    }

    /// <summary>Keeps room for the message of an empty list.</summary>
    [Layout("BonusEmpty")]
    public static Node BonusEmpty() => new AspectBox();
}
