using Vitrail.Game.Home.Daily;

namespace Vitrail.Game.Home.Navigation;

/// <summary>The dot on the daily button: it comes with each day of return and goes when the button is pressed.</summary>
public sealed class NavDailyRedDotAdapter(Node redDot) : Component
{
    private const string LastDayKey = "DailyRedDotLastDay";

    public void OnClick()
    {
        redDot.Active = false;
        CacheMgr.Instance.SetInt(LastDayKey, AppModel.Instance.ComebackAppDays);
    }

    protected override void OnCreated()
    {
        redDot.Active = false;
        UpdateState();
        Bus.On<ComEventDailyDataUpdated>(_ => UpdateState());
        Node.Get<Button>()?.Clicked += OnClick;
    }

    private void UpdateState()
    {
        var app = AppModel.Instance;
        if (app.ComebackAppDays != CacheMgr.Instance.GetInt(LastDayKey, -1) && app.CurrentPageType != PageType.Daily)
            redDot.Active = true;
    }
}
