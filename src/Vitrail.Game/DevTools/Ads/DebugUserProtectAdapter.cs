/*
 * Shows the protection rules twice, once field by field and once as a readable condition, next to
 * the player's day and protection state. ButtonRefresh fills both texts, at start and on each
 * press of the button, from a single reading of the rule list. Describe puts the player's current
 * value where the rule names an action.
 */
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Ads;

/// <summary>The rules that keep interstitials from new players, and how this player measures against them.</summary>
public sealed class DebugUserProtectAdapter : DebugBlock
{
    private const string Rule = "-------------------";

    private readonly Text _stateText = DevStyle.Plain();
    private readonly Text _cmsBody = DevStyle.Plain();

    private static ADProtectMgr Protection => ADProtectMgr.Instance;

    public void ButtonRefresh()
    {
        // Asking first is what loads the current rules.
        var isProtected = Protection.IsProtect();
        // A missing list counts as empty, so the page then shows the switch and "No rules".
        var rules = Protection.UserProtectRulesList ?? [];
        _cmsBody.Value = DevText.Lines($"CMS开关状态: {Protection.UserProtectSwitch}", Rule) + string.Concat(rules.Select(
            rule => DevText.Lines($"action: {rule.action}", $"value: {rule.value}", $"equal: {rule.equal}", $"logic: {rule.logic}", Rule)));
        _stateText.Value = DevText.Lines(
            $"当前是第 {AppModel.Instance.CurrentUserDay} 天(满24小时)",
            $"当前是否处于新手保护状态: {isProtected}",
            "条件判断语句: ",
            rules.Count == 0 ? "No rules" : string.Concat(rules.Select(Describe)));
    }

    protected override void OnStart()
    {
        this.With(new DevButton("Refresh", ButtonRefresh), _stateText, _cmsBody);
        ButtonRefresh();
    }

    private static string Describe(ADProtectUtil.UserProtectConfig rule)
    {
        // With equal -1, logic 0, value 3 and a current value of 2, the rule reads "AND: (2 < 3)".
        // Any equal other than -1, 0 and 1 reads as "==".
        var comparison = rule.equal switch
        {
            -1 => "<",
            0 => ">=",
            1 => ">",
            _ => "==",
        };
        return $"{(rule.logic == 0 ? "AND" : "OR")}: ({Protection.GetAppValue(rule.action, AppModel.Instance)} {comparison} {rule.value})";
    }
}
