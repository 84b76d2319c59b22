namespace Vitrail.Game.Home.Guide;

/// <summary>Offers a guide to players of older versions, at every start until they have accepted it.</summary>
public sealed class NewFunctionGuideToggle : Component
{
    private const int DelayMilliseconds = 500;

    public static NewFunctionGuideToggle? Instance { get; private set; }

    public string PrefKey { get; init; } = "NEW_GUIDE_SHOWED";

    public PageType PageGuide { get; init; } = PageType.NewFunctionGuide;

    /// <summary>The guide is offered only while the game's version is older than this.</summary>
    public string GuideVersionMax { get; init; } = "1.3.7";

    public void ShowGuide()
    {
        if (CacheMgr.Instance.GetInt(PrefKey) == 0 && UtilVersion.IsVersionOutdated(GuideVersionMax))
            UtilUI.Show(PageGuide, ShowSuccess);
    }

    public void ShowSuccess() => CacheMgr.Instance.SetInt(PrefKey, 1);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => OfferGuide().Forget();

    private async Task OfferGuide()
    {
        await AppGlobals.FrameworkReady;
        await Wait.Milliseconds(DelayMilliseconds);
        ShowGuide();
    }
}
