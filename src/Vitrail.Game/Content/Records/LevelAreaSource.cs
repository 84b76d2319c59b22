using MessagePack;

namespace Vitrail.Game.Content.Records;

/// <summary>The geometry of one numbered area, in picture pixels.</summary>
[MessagePackObject]
public sealed class LevelAreaSource
{
    /// <summary>The area's number, which is also its entry in the fill order.</summary>
    [Key(0)]
    public int Index { get; set; }

    [Key(1)]
    public float FontSize { get; set; }

    [Key(2)]
    public float NumberX { get; set; }

    [Key(3)]
    public float NumberY { get; set; }

    [Key(4)]
    public int XMin { get; set; }

    [Key(5)]
    public int XMax { get; set; }

    [Key(6)]
    public int YMin { get; set; }

    [Key(7)]
    public int YMax { get; set; }
}
