/*
 * Describes a button's colours and shadow, and builds the background box from them. The static
 * looks are shared, while NewFace makes a new box at each call, because a node has a single
 * parent.
 */
namespace Vitrail.Engine.Kit;

public sealed record ButtonLook(Colour Fill, Colour Content, Colour Border = default, Shadow? Shadow = null)
{
    public static readonly ButtonLook Primary = new(Theme.Primary, Theme.Card);
    public static readonly ButtonLook Gold = new(Theme.Gold, Theme.Night);
    public static readonly ButtonLook Quiet = new(Theme.Tint, Theme.Primary);
    public static readonly ButtonLook Outline = new(Colour.Clear, Theme.Secondary, Theme.Hairline);
    public static readonly ButtonLook Danger = new(Colour.Clear, Theme.Rose, Theme.Hairline);
    public static readonly ButtonLook Card = new(Theme.Card, Theme.Ink, Shadow: Theme.Resting);
    public static readonly ButtonLook Bare = new(Colour.Clear, Theme.Secondary);

    /// <summary>For the night ground.</summary>
    public static readonly ButtonLook Ghost = new(Theme.Card.WithAlpha(0.08f), Theme.Card, Theme.Card.WithAlpha(0.4f));

    /// <summary>For a round button on the night ground.</summary>
    public static readonly ButtonLook Veil = new(Theme.Card.WithAlpha(0.12f), Theme.Card);

    /// <summary>
    /// The border is 2 wide only if its colour has some alpha, so a look with a clear border gets
    /// width 0 and no separate flag is needed.
    /// </summary>
    internal Box NewFace() => new Box(Fill, Box.Round, Shadow).Bordered(Border, Border.A > 0 ? 2 : 0).Fill();
}
