using Vitrail.Game.Progression.Achievements;

namespace Vitrail.Game.Home.Navigation;

/// <summary>The dot on the gallery button: decided once a run, by whether an achievement can be claimed.</summary>
public sealed class NavMyPaintRedDotAdapter(Node redDot) : Component
{
    private bool _updated;

    public void OnClick() => redDot.Active = false;

    protected override void OnCreated()
    {
        redDot.Active = false;
        Bus.On<ComEventAchievementUpdated>(_ => UpdateState());
        Node.Get<Button>()?.Clicked += OnClick;
    }

    private void UpdateState()
    {
        if (_updated)
            return;
        _updated = true;
        redDot.Active = AchievementMgr.Instance.GetRetDotState();
    }
}
