namespace Vitrail.Game.UI.Components;

/// <summary>Stretches a fill across a share of its parent, the full bar.</summary>
public sealed class ProgressBarComp(Node fill, float valueDefault = 0) : Component
{
    public void SetValue(float value) => fill.AnchorMax = new Vector2(Math.Clamp(value, 0, 1), 1);

    protected override void OnCreated()
    {
        fill.Fill();
        SetValue(valueDefault);
    }
}
