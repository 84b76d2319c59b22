using Vitrail.Game.Analytics.Experiments;

namespace Vitrail.Game.Ads.Policies;

/// <summary>Keeps interstitials from new players: by two thresholds, or on the first day by the launch configuration's rules.</summary>
public sealed class ADProtectMgr : Singleton<ADProtectMgr>
{
    private const int RuleMode = 1;
    private const int RuleModeByExperiment = 2;

    public int UserProtectSwitch => ADProtectUtil.UserProtectSwitch;

    public IReadOnlyList<ADProtectUtil.UserProtectConfig>? UserProtectRulesList => ADProtectUtil.UserProtectRules;

    public int GetAppValue(int action, AppModel app) => ADProtectUtil.GetAppValue(action, app);

    public bool IsProtect()
    {
        ADProtectUtil._LoadUserProtectConfigFromCMS();
        var usesRules = UserProtectSwitch == RuleMode
            || (UserProtectSwitch == RuleModeByExperiment && AbMgr.Instance.IsFunctionActive(ADProtectUtil.SwitchKey));
        var app = AppModel.Instance;
        return usesRules ? app.CurrentUserDay <= 0 && IsProtectedByRules(app) : IsProtectedByDefault(app);
    }

    private static bool IsProtectedByDefault(AppModel app) =>
        app.CurrentPlayLevelCount <= ConfigModel.Instance.AdProtectPeriod || app.CurrentPlayMinutes <= ConfigModel.Instance.AdProtectTime;

    /// <summary>The rules say when protection ends: when all of one group hold, or any of the other.</summary>
    private bool IsProtectedByRules(AppModel app)
    {
        if (UserProtectRulesList is not { Count: > 0 } rules)
            return IsProtectedByDefault(app);
        if (ADProtectUtil.IsFirstDayNoInterstitial())
            return true;

        var groups = rules.ToLookup(
            rule => rule.logic == 0, rule => ADProtectUtil.Compare(GetAppValue(rule.action, app), rule.value, rule.equal));
        var (allOf, anyOf) = (groups[true], groups[false]);
        return !(allOf.Any() && !allOf.Contains(false)) && !anyOf.Contains(true);
    }
}
