/*
 * Builds each named palette once, by passing 24-bit colours to Ramp, and hands out that same array
 * on every read. Callers may therefore compare ramps by reference, as Valley does to recognise its
 * winter. It also means that writing to an element would change the colour for every user of the
 * ramp.
 */
namespace Vitrail.Pictures.Families;

/// <summary>The ramps that the families are made of, each from light to dark.</summary>
internal static class Glass
{
    public static SKColor[] Gold { get; } = Ramp(0xFFF3B8, 0xFFDD75, 0xFBBB3F, 0xEE922B);
    public static SKColor[] Pearl { get; } = Ramp(0xFFF9EC, 0xEFEBFA, 0xD5D7F4, 0xB4BCE8);
    public static SKColor[] Sky { get; } = Ramp(0xC4EAF6, 0x8CCBF0, 0x5A9CE0, 0x3A6CC4);
    public static SKColor[] Sapphire { get; } = Ramp(0x8CCBF0, 0x4C94DC, 0x2C59AE, 0x22347C);
    public static SKColor[] Night { get; } = Ramp(0x7E9CE6, 0x5670C8, 0x3B479E, 0x292A68);
    public static SKColor[] Violet { get; } = Ramp(0xDCC6F4, 0xAC88DE, 0x7A54B8, 0x4C3186);
    public static SKColor[] Plum { get; } = Ramp(0xEDB0DC, 0xC870B8, 0x96408F, 0x5F2468);
    public static SKColor[] Pink { get; } = Ramp(0xFFE0E4, 0xFBA8BE, 0xEC6A9A, 0xBC3A78);
    public static SKColor[] Ruby { get; } = Ramp(0xFBB3B8, 0xEE6684, 0xC42E5E, 0x861E50);
    public static SKColor[] Flame { get; } = Ramp(0xFFD0A8, 0xFA9A62, 0xE8623F, 0xB03540);
    public static SKColor[] Leaf { get; } = Ramp(0xC5E07A, 0x86C25B, 0x45995A, 0x216B50);
    public static SKColor[] Jade { get; } = Ramp(0xBDEFD2, 0x6CCBA6, 0x2E9C86, 0x17625F);
    public static SKColor[] Teal { get; } = Ramp(0xB6ECE2, 0x5CC8C8, 0x2496AE, 0x175C80);
    public static SKColor[] Wood { get; } = Ramp(0xEDB070, 0xCE874C, 0xA3623C, 0x74402F);

    /// <summary>
    /// The OR sets the top byte, which SKColor reads as alpha, so each colour is opaque: 0xFFF3B8
    /// becomes 0xFFFFF3B8.
    /// </summary>
    public static SKColor[] Ramp(params uint[] colours) => Array.ConvertAll(colours, colour => new SKColor(0xFF000000 | colour));
}
