namespace Vitrail.Game.Prayer.Home;

/// <summary>The prayer tab's button: there while the feature is on, with a dot on each new day of use until it is pressed.</summary>
public sealed class PrayerPlusEnableAdapter(Node redDot) : Component
{
    private static PrayerPlusMgr Manager => PrayerPlusMgr.Instance;

    public void OnClick()
    {
        redDot.Active = false;
        Manager.Model.SetLastComebackDays(AppModel.Instance.ComebackAppDays);
        UtilUI.Show(PageType.PrayerPlus);
    }

    protected override void OnCreated()
    {
        redDot.Active = false;
        Node.Get<Button>()?.Clicked += OnClick;
    }

    protected override void OnEnabled() => UpdateState().Forget();

    private async Task UpdateState()
    {
        await AppGlobals.FrameworkReady;
        Node.Active = Manager.IsFunctionActive;
        redDot.Active = AppModel.Instance.ComebackAppDays != Manager.Model.LastComebackDays;
    }
}
