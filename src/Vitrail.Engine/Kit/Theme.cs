/*
 * Holds the shared look of the kit as constants and static values that controls read when they are
 * built. The measures are constants, which lets constructors such as those of TextField and
 * ReadingColumn use them as default arguments. The colours, gradient, shadows and text styles are
 * static fields built from one another, and C# initialises these in the order they are written. A
 * field must therefore stand below each one it reads, directly or through Serif and Sans.
 */
namespace Vitrail.Engine.Kit;

/// <summary>Jewel glass, quiet paper: every colour, text style, radius and measure of the interface, in design units.</summary>
public static class Theme
{
    public const float CellRadius = 18;
    public const float CardRadius = 24;
    public const float FeatureRadius = 32;
    public const float DialogRadius = 40;
    public const float PictureRadius = 6;

    public const float Margin = 28;
    public const float Gutter = 22;
    /// <summary>
    /// Also the thickness of the rules in Ornament.
    /// </summary>
    public const float HairlineWidth = 1.5f;

    public const float ButtonHeight = 92;
    public const float RoundButtonSize = 80;
    /// <summary>
    /// Shared by TabBar and, as its default height, TextField, so a change here resizes both.
    /// </summary>
    public const float TabsHeight = 76;
    /// <summary>
    /// TextButton takes this height too, in place of ButtonHeight.
    /// </summary>
    public const float ChipHeight = 60;
    public const float RowHeight = 100;
    /// <summary>
    /// Toast uses half of this, 38, as its corner radius, which makes a pill of a toast this high.
    /// </summary>
    public const float ToastHeight = 76;
    public const float NavigationHeight = 116;
    public const float HeaderHeight = 136;

    /// <summary>On a wide screen, forms and prose keep to this width.</summary>
    public const float ReadingWidth = 820;

    public static readonly Colour Paper = Colour.Hex(0xFAF6EE);
    public static readonly Colour Card = Colour.White;
    /// <summary>
    /// Serif and Sans read this colour, so it has to be set before the first text style is built.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex(0x262038);
    public static readonly Colour Secondary = Colour.Hex(0x6E6780);
    public static readonly Colour Hairline = Colour.Hex(0xE8E1D3);
    public static readonly Colour Well = Colour.Hex(0xEFE8DA);
    public static readonly Colour Muted = Colour.Hex(0xD6D1DE);
    public static readonly Colour Primary = Colour.Hex(0x4B3FA6);
    public static readonly Colour Tint = Colour.Hex(0xECE9FA);
    public static readonly Colour Night = Colour.Hex(0x1F1C4D);
    public static readonly Colour Gold = Colour.Hex(0xF2B63C);
    public static readonly Colour Glow = Colour.Hex(0xFFDD85);
    public static readonly Colour Cream = Colour.Hex(0xFFF3D6);
    public static readonly Colour Ochre = Colour.Hex(0x96620F);
    public static readonly Colour Rose = Colour.Hex(0xD63C68);
    public static readonly Colour Teal = Colour.Hex(0x16867E);
    public static readonly Colour Scrim = Colour.Hex(0x17143A, 0.72f);

    public static readonly (Colour Light, Colour Dark) Highlight = (Colour.Hex(0xE4E3E8), Colour.Hex(0xB9B7C0));
    public static readonly (Colour Light, Colour Dark) DarkHighlight = (Colour.Hex(0xA9A5BA), Colour.Hex(0x87829C));

    /// <summary>
    /// Runs from corner to corner. The third stop reads Glow, so this must stay below it.
    /// </summary>
    public static readonly Gradient Gilt = Gradient.Linear(
        Vector2.Zero, Vector2.One,
        (0, Colour.Hex(0xFFE39A)), (0.35f, Colour.Hex(0xDB9A28)), (0.6f, Glow), (1, Colour.Hex(0xC4851C)));

    /// <summary>
    /// Both shadows are a thinned Ink, so they change along with the text colour.
    /// </summary>
    public static readonly Shadow Resting = new(Ink.WithAlpha(0.11f), OffsetY: 4, Sigma: 7);
    public static readonly Shadow Raised = new(Ink.WithAlpha(0.22f), OffsetY: 10, Sigma: 16);

    public static readonly TextStyle Logo = Serif(108).In(Cream);
    public static readonly TextStyle Title = Serif(64);
    public static readonly TextStyle Heading = Serif(44);
    public static readonly TextStyle Subheading = Serif(36);
    public static readonly TextStyle Verse = Serif(38) with { Italic = true, LineHeight = 44f / 38, Colour = Cream };
    public static readonly TextStyle Prose = Serif(34) with { LineHeight = 1.3f };
    public static readonly TextStyle BigFigure = Sans(64, FontWeight.SemiBold) with { LineHeight = 1.1f };
    public static readonly TextStyle Figure = Sans(40, FontWeight.SemiBold) with { LineHeight = 1.15f };
    public static readonly TextStyle Button = Sans(30, FontWeight.SemiBold);
    public static readonly TextStyle Body = Sans(28, FontWeight.Medium);
    /// <summary>
    /// Copies Body, so a new size or weight there carries over to here; only the colour and line
    /// height are its own.
    /// </summary>
    public static readonly TextStyle Message = Body with { Colour = Secondary, LineHeight = 1.4f };
    public static readonly TextStyle Chip = Sans(26, FontWeight.Medium).In(Secondary);
    public static readonly TextStyle Caption = Sans(24, FontWeight.Medium).In(Secondary);
    public static readonly TextStyle Tag = Sans(22, FontWeight.SemiBold).In(Card);
    public static readonly TextStyle Navigation = Sans(22, FontWeight.Medium).In(Secondary);
    public static readonly TextStyle Capitals = Sans(20, FontWeight.SemiBold) with { Tracking = 0.12f, Capitals = true, Colour = Ochre };

    /// <summary>A style in the weight that marks what is selected or important.</summary>
    public static TextStyle Strong(this TextStyle style) => style with { Weight = FontWeight.SemiBold };

    /// <summary>
    /// Gives each serif style Ink and a line height of 1.15, which a style replaces by using with
    /// or In on the result.
    /// </summary>
    private static TextStyle Serif(float size) => new(FontFamily.Serif, size, FontWeight.Regular, Ink) { LineHeight = 1.15f };

    /// <summary>
    /// Leaves the line height at TextStyle's own default, so a style that needs another, such as
    /// Figure, sets it itself.
    /// </summary>
    private static TextStyle Sans(float size, FontWeight weight) => new(FontFamily.Sans, size, weight, Ink);
}
