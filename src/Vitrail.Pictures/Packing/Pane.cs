namespace Vitrail.Pictures.Packing;

/// <summary>One paintable area. Lengths and positions are in pixels of its <see cref="PaneMap"/>, y down.</summary>
internal sealed class Pane(int shapeIndex, Shape shape)
{
    public int ShapeIndex => shapeIndex;

    public Shape Shape => shape;

    public int Pixels { get; set; }

    /// <summary>The sum over its pixels of the wanted step on the ramp.</summary>
    public double StepSum { get; set; }

    /// <summary>The radius of the largest circle that fits inside.</summary>
    public float Room { get; set; }

    /// <summary>For each neighbour's index, the length of the edge between them.</summary>
    public Dictionary<int, int> Edges { get; } = [];
}
