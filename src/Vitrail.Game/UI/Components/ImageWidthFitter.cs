namespace Vitrail.Game.UI.Components;

/// <summary>Makes an image of either kind as wide as the canvas, in the proportions of its source.</summary>
public sealed class ImageWidthFitter : Component
{
    public float SourceWidth { get; init; } = 750;

    public float SourceHeight { get; init; } = 750;

    public UtilEngine.AnchorPresets Anchor { get; init; } = UtilEngine.AnchorPresets.BottomCenter;

    protected override void OnStart()
    {
        var width = Screen.Width / (Node.Parent?.WorldMatrix.M11 ?? 1);
        UtilEngine.SetAnchor(Node.Sized(width, width / SourceWidth * SourceHeight), Anchor);
    }
}
