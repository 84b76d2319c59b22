namespace Vitrail.Game.Analytics.Experiments;

/// <summary>Applies the experiments that preset a setting, once the launch has succeeded.</summary>
public sealed class AbPresetHub : Singleton<AbPresetHub>
{
    public void Init()
    {
        ExperimentLists.ApplyHighlightArea();
        ExperimentLists.ApplyProgressIncentiveConfig();
    }
}
