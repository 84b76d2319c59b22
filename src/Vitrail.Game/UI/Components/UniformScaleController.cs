namespace Vitrail.Game.UI.Components;

/// <summary>Gives a node that spans its parent the height that keeps its artwork's proportions, and lifts it to match.</summary>
public sealed class UniformScaleController(float widthBase, float heightBase, float heightAddition = 0) : Component
{
    private const float LiftShare = 0.7f;
    private const float BaseY = 150;

    protected override void OnStart()
    {
        var height = heightAddition + Node.Width * heightBase / widthBase;
        Node.Sized(0, height).Y = (height - heightBase - heightAddition) * LiftShare + BaseY;
    }
}
