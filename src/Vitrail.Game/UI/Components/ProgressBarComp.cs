namespace Vitrail.Game.UI.Components;

/// <summary>Fills a bar of the kit to a share of its length, starting at a share that the layout gives.</summary>
public sealed class ProgressBarComp(float valueDefault = 0) : Component
{
    /// <summary>From 0, empty, to 1, full; a value beyond either end is taken as that end.</summary>
    public void SetValue(float value) => Node.Require<ProgressBar>().Value = value;

    protected override void OnCreated() => SetValue(valueDefault);
}
