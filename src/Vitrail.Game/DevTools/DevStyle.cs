namespace Vitrail.Game.DevTools;

/// <summary>The tools' text styles and surfaces: denser than the game's own, and dark where they float above it.</summary>
internal static class DevStyle
{
    public static readonly TextStyle Row = Theme.Caption.In(Theme.Ink) with { LineHeight = 1.3f };

    /// <summary>Twenty units a line.</summary>
    public static readonly TextStyle Log = Theme.Caption.In(Theme.Card) with { Size = 16, LineHeight = 1.25f };

    public static readonly TextStyle Readout = Log with { Size = 20 };
    public static readonly TextStyle Header = Readout.Strong().In(Colour.Hex(0x00FFFF));
    public static readonly TextStyle Ready = Readout.Strong().In(Colour.Hex(0x00FF00));
    public static readonly TextStyle Loading = Readout.In(Colour.Hex(0xFFEB04));
    public static readonly TextStyle Failed = Readout.In(Colour.Hex(0xFF6060));

    public static Box NewGlass() => new Box(Theme.Night.WithAlpha(0.88f), Theme.CellRadius).Fill().Floating();

    /// <summary>Names, values and addresses come from outside, so they are never read as markup.</summary>
    public static Text Plain(string value = "", TextStyle? style = null) => new(value, style ?? Row) { IsRich = false };
}
