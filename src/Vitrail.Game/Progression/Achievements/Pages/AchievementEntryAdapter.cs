namespace Vitrail.Game.Progression.Achievements.Pages;

/// <summary>Shows the button to the achievements while the feature is on, with a dot while a reward waits.</summary>
public sealed class AchievementEntryAdapter(Node button, Node redDot) : Component
{
    protected override void OnCreated()
    {
        button.Active = false;
        Bus.On<ComEventAchievementUpdated>(_ => Refresh()).Until(this);
        Bus.On<ComEventHideUI>(OnHideUI).Until(this);
    }

    protected override void OnEnabled() => Refresh();

    private void OnHideUI(ComEventHideUI hidden)
    {
        if (AchievementMgr.IsChangedBy(hidden.PageType))
            Refresh();
    }

    private void Refresh() =>
        (button.Active, redDot.Active) = (AchievementMgr.Instance.IsFunctionActive, AchievementMgr.Instance.GetRetDotState());
}
