/*
 * Shows the guide to similar pictures and remembers its completion. On start it waits for the
 * framework and a short delay, then asks SimilarHelper whether the feature is active; if so, the
 * helper calls back into ShowGuide through Instance.
 */
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Discovery.Similar;

/// <summary>Offers the similar pictures' guide, in the one version that introduced them, until it has been completed.</summary>
public sealed class SimilarGuideToggle : Component
{
    private const string PrefKey = "SIMILAR_GUIDE_SHOWED";
    private const string GuideVersionMax = "1.2.4";
    private const string GuideScene = "Similar";
    private const int DelayMilliseconds = 500;

    public static SimilarGuideToggle? Instance { get; private set; }

    public void ShowGuide()
    {
        // The version must match exactly. The flag is set only in ShowSuccess, so a guide that was
        // opened but not finished is offered again.
        if (CacheMgr.Instance.GetInt(PrefKey) != 0 || !GuideVersionMax.Equals(AppInfo.Version, StringComparison.Ordinal))
            return;

        UtilUI.Show(PageType.SimilarGuide, ShowSuccess);
        EventTracker.ShowFunctionGuide(GuideScene, "open");
    }

    public void ShowSuccess()
    {
        CacheMgr.Instance.SetInt(PrefKey, 1);
        EventTracker.ShowFunctionGuide(GuideScene, "finish");
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => OfferGuide().Forget();

    private static async Task OfferGuide()
    {
        await AppGlobals.FrameworkReady;
        await Wait.Milliseconds(DelayMilliseconds);
        // The answer is dropped on purpose: the call is made for its side effect of showing the
        // guide.
        SimilarHelper.Instance.IsFunctionActive();
    }
}
