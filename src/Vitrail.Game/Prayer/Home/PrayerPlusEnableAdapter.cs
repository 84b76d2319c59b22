namespace Vitrail.Game.Prayer.Home;

/// <summary>The prayer tab's button: there while the feature is on, with a dot on each new day of use until it is pressed.</summary>
public sealed class PrayerPlusEnableAdapter(Node redDot) : Component
{
    private static PrayerPlusMgr Prayer => PrayerPlusMgr.Instance;

    public void OnClick()
    {
        redDot.Active = false;
        Prayer.Model.SetLastComebackDays(AppModel.Instance.ComebackAppDays);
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
        await MainBus.FrameworkReady;
        Node.Active = Prayer.IsFunctionActive;
        redDot.Active = AppModel.Instance.ComebackAppDays != Prayer.Model.LastComebackDays;
    }
}
