using Vitrail.Game.Analytics.Experiments;

namespace Vitrail.Game.Discovery.Similar;

/// <summary>The switch of the similar-pictures feature.</summary>
public sealed class SimilarHelper : Singleton<SimilarHelper>
{
    private const int ByExperiment = 1;
    private const int On = 2;

    public SimilarModel Model { get; } = new();

    /// <summary>The switch. While it is on, asking also offers the guide.</summary>
    public bool IsFunctionActive()
    {
        var isActive = _IsFunctionActive();
        if (isActive)
            SimilarGuideToggle.Instance?.ShowGuide();
        return isActive;
    }

    public bool _IsFunctionActive() => MathF.Round((float)UtilEngine.GetConfigValueByRemoteHome("similar_enable_status", 0d)) switch
    {
        On => true,
        ByExperiment => AbMgr.Instance.TryGetFirebaseAb("similar_enable", def: false),
        _ => false,
    };
}
