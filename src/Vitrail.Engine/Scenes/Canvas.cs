namespace Vitrail.Engine.Scenes;

/// <summary>Covers the screen and measures it in units of its own: at least the reference size each way, so nothing is cropped.</summary>
public class Canvas : Node
{
    public Canvas(string? name = null, int order = 0)
        : base(name)
    {
        Order = order;
        this.Fill();
    }

    /// <summary>A canvas of higher order lies above one of lower order.</summary>
    public int Order { get; }

    public Vector2 ReferenceSize { get; set => SetMeasured(ref field, value); } = DesignFrame.DesignSize;

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float ScaleFactor => Zoom;

    protected override float Zoom => Parent is { Size: { X: > 0, Y: > 0 } screen }
        ? Math.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y)
        : 1;
}
