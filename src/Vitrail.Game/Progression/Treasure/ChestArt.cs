/*
 * Builds four vector pictures once, when the class is initialised, and hands out the same
 * instances from then on. All are drawn on one 240-unit square, so a page can lay them over each
 * other without aligning them. Closed and Open each add their own panes first and end in WithBody,
 * which puts an identical box over both. Bloom and Sparks are plain fills without lead lines.
 */
namespace Vitrail.Game.Progression.Treasure;

/// <summary>The chest in stained glass, shut and open on one sheet so that either can fade into the other, and its light.</summary>
public static class ChestArt
{
    private const float Side = 240;
    private const float Lead = 2.6f;

    /// <summary>
    /// Static initialisers run in textual order, so these colours must stay above the pictures that
    /// use them.
    /// </summary>
    private static readonly Colour Yellow = Colour.Hex(0xFFDD75);
    private static readonly Colour Amber = Colour.Hex(0xFBBB3F);
    private static readonly Colour Ruby = Colour.Hex(0xC8365F);
    private static readonly Colour LightRuby = Colour.Hex(0xEA6C8C);
    private static readonly Colour DeepRuby = Colour.Hex(0x84204A);

    public static Art Closed { get; } = new Art(Side, Side)
        .Glass("M36 138v-14q0-44 38-44h92q38 0 38 44v14Z", LightRuby).Glass("M37 112h166l1 26H36Z", Ruby)
        .Glass("M58 138v-16q0-34 16-42h16q-14 10-14 42v16ZM182 138v-16q0-34-16-42h-16q14 10 14 42v16Z", Amber)
        .WithBody();

    public static Art Open { get; } = new Art(Side, Side)
        .Glass("M46 122L36 62q0-26 34-26h100q34 0 34 26l-10 60Z", Amber).Glass("M57 120L48 64q0-16 24-16h96q24 0 24 16l-9 56Z", DeepRuby)
        .Glass("M32 136l14-18h148l14 18Z", Theme.Cream)
        .Glass(Art.Circle(70, 130, 13), Yellow).Glass(Art.Circle(170, 130, 13), Yellow)
        .Glass(Art.Circle(94, 128, 15), Amber).Glass(Art.Circle(146, 128, 15), Amber).Glass(Art.Circle(120, 128, 16), Yellow)
        .WithBody();

    /// <summary>
    /// The last stop has zero alpha at the rim, so the light ends without a visible edge.
    /// </summary>
    public static Art Bloom { get; } = new Art(Side, Side).Fill(
        Art.Circle(Side / 2, Side / 2, Side / 2),
        Gradient.Radial(Anchor.Centre, 0.5f, (0.2f, Theme.Cream), (0.5f, Theme.Glow.WithAlpha(0.55f)), (1, Theme.Glow.WithAlpha(0))));

    public static Art Sparks { get; } = new Art(Side, Side).Fill(
        string.Concat(Spark(30, 70, 9), Spark(208, 56, 7), Spark(222, 118, 9), Spark(20, 134, 6), Spark(62, 36, 5), Spark(178, 30, 4)),
        Theme.Glow);

    private static Art Glass(this Art art, string path, Colour colour) => art.Pane(path, colour, Theme.Ink, Lead);

    /// <summary>
    /// Comes last in both chains so that the rim, which starts at 134, overlaps the coins, whose
    /// lowest point is 128 + 16 = 144.
    /// </summary>
    private static Art WithBody(this Art art) => art
        .Glass("M38 146h164v28H38Z", Ruby).Glass("M38 174h164v28H38Z", DeepRuby)
        .Glass("M58 146h18v56H58ZM164 146h18v56h-18Z", Amber)
        .Glass(Art.Rounded(30, 134, 180, 14, 5), Yellow).Glass(Art.Rounded(30, 198, 180, 14, 5), Amber)
        .Glass("M102 138h36v26q0 16-18 24q-18-8-18-24Z", Yellow).Glass("M120 148l9 13l-9 14l-9-14Z", Theme.Teal)
        .Fill(string.Concat(Art.Circle(67, 161, 3), Art.Circle(67, 186, 3), Art.Circle(173, 161, 3), Art.Circle(173, 186, 3)), Theme.Ochre);

    /// <summary>
    /// Eight points 45 degrees apart alternate between full and 0.3 size, which makes a
    /// four-pointed star: size 9 gives tips at 9 and notches at 2.7.
    /// </summary>
    private static string Spark(float x, float y, float size) =>
        Art.Polar(x, y, Enumerable.Range(0, 8).Select(tip => (tip % 2 == 0 ? size : size * 0.3f, tip * 45f)));
}
