namespace Vitrail.Engine.Layout;

/// <summary>
/// Measures its inside in design units, whatever the canvas's reference size: the whole screen is at least 750 by 1334 of them.
/// It fills its parent unless placed otherwise. Inside another design frame it changes nothing.
/// </summary>
public class DesignFrame : Node
{
    public DesignFrame(string? name = null)
        : base(name) => this.Fill();

    public static Vector2 DesignSize => new(750, 1334);

    protected override float Zoom => ZoomUnder(Parent);

    /// <summary>How many of a node's units one design unit measures.</summary>
    public static float ZoomUnder(Node? node)
    {
        for (; node is not (null or DesignFrame); node = node.Parent)
        {
            if (node is Canvas { Size: { X: > 0, Y: > 0 } size })
                return Math.Min(size.X / DesignSize.X, size.Y / DesignSize.Y);
        }
        return 1;
    }
}
