namespace Vitrail.Game.Painting.Canvas;

/// <summary>The tiles that mark the areas of the selected colour. All are light enough to read a number on.</summary>
public static class HighlightPatterns
{
    private const int Side = 64;
    private const int Square = 16;
    private const float StripePitch = 32;

    /// <summary>The first style of the setting.</summary>
    public const int DarkStyle = 0;

    /// <summary>One for each highlight style, in the order of the setting: dark, checker, stripes, solid.</summary>
    public static Texture[] Create() =>
    [
        Tile(Theme.DarkHighlight, Checker),
        Tile(Theme.Highlight, Checker),
        Tile(Theme.Highlight, Stripes),
        Tile(Theme.Highlight, (_, _) => 0.65f),
    ];

    /// <summary>The two shades that a style's tile is made of.</summary>
    public static (Colour Light, Colour Dark) ShadesOf(int style) => style == DarkStyle ? Theme.DarkHighlight : Theme.Highlight;

    private static float Checker(int x, int y) => (x / Square + y / Square) % 2;

    private static float Stripes(int x, int y) => Math.Clamp((Math.Abs((x - y + Side) % StripePitch - StripePitch / 2) - 7) / 2, 0, 1);

    private static Texture Tile((Colour Light, Colour Dark) shades, Func<int, int, float> darkness)
    {
        var pixels = new Pixels(Side, Side);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var argb = Colour.Lerp(shades.Light, shades.Dark, darkness(x, y)).Argb;
                pixels[x, y] = new Rgba((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb);
            }
        }
        return new Texture(pixels, TextureFormat.RGB24) { Wrap = TextureWrap.Repeat };
    }
}
