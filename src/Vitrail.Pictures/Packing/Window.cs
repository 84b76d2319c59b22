using System.Globalization;
using System.Text.Json;

namespace Vitrail.Pictures.Packing;

/// <summary>A drawing made ready for painting: its panes, their lead, their colours and the places of their numbers.</summary>
internal sealed class Window
{
    /// <summary>The side of an archive's layers.</summary>
    public const int FullSize = 2048;

    private const int MostAreas = 10_000;

    /// <summary>A pane with less room than this beside its lead and ink, in units of the sheet, cannot be tapped.</summary>
    private const float LeastFreeRoom = 1.5f;

    public Window(Drawing drawing, int size, Lanes lanes)
    {
        Map = new PaneMap(drawing, size, lanes);
        Lead = Leading.Draw(Map);
        Clearance = new Clearance(Map.Labels, size, lanes, Lead);
        Spots = Spot.Find(Map, Clearance);

        var hidden = Map.Panes.Where((_, index) => Spots[index].Room < LeastFreeRoom * Map.Scale).ToHashSet();
        if (Map.Panes.TrueForAll(pane => hidden.Contains(pane) || pane.Shape == drawing.BareGround))
            throw new DrawingException("The drawing has no area large enough to paint.");
        if (hidden.Count > 0)
        {
            Map.Absorb(hidden);
            Spots = Spot.Find(Map, Clearance);
        }
        if (Map.Panes.Count > MostAreas)
            throw new DrawingException($"The drawing has {Map.Panes.Count} areas; a picture may have {MostAreas}.");
        Palette = new Palette(Map);
    }

    public PaneMap Map { get; }

    public byte[] Lead { get; }

    public Clearance Clearance { get; }

    public Spot[] Spots { get; }

    public Palette Palette { get; }

    public SKColor[] Stencil() => Array.ConvertAll(Map.Labels, area => new SKColor(0xFF000000 | (uint)area));

    public SKColor[] Outline() => Array.ConvertAll(Lead, coverage => new SKColor((uint)coverage << 24));

    public SKColor[] FlatColours() => Array.ConvertAll(Map.Labels, area => Palette.Colours[Palette.ColourOf[area]]);

    /// <summary>The content of detail.json. Boxes count y from the bottom and number positions from the top.</summary>
    public byte[] Description()
    {
        var (last, fontSizes) = (Map.Size - 1, NumberSizes.For(Spots));
        var areas = Enumerable.Range(0, Spots.Length).ToLookup(area => Palette.ColourOf[area]);
        var groups = Palette.Colours.Select((colour, i) => Text($"{i + 1}:{(uint)colour & 0xFFFFFF:x6}:{string.Join(',', areas[i])}"));
        var regions = Spots.Select((spot, i) => Text($"r:{i}:{Box(spot.Bounds)}:{fontSizes[i]}:{spot.X},{spot.Y}"));
        return JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string>
        {
            ["size"] = Text($"{Map.Size},{Map.Size}"),
            ["axis"] = "",
            ["indices"] = string.Join(';', groups),
            ["regions"] = string.Join(';', regions),
        });

        string Box(SKRectI box) => Text($"{box.Left},{last - box.Bottom},{box.Right},{last - box.Top}");

        static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
    }
}
