/*
 * Writes one text row for each remote event, with the event's own facts first and a block for each
 * condition after them. The value condition is kept apart from the others by the event, so it is
 * counted and described separately. Row heights are computed from the number of conditions, so the
 * line constants must keep up with the text that the Describe overloads build.
 */
using System.Globalization;
using Vitrail.Game.Analytics.RemoteEvents;
using Vitrail.Game.Analytics.RemoteEvents.Conditions;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>Every configured remote event, with each condition's target and how far the player has come.</summary>
public sealed class DebugCustomValueController : DebugBlock
{
    private const int LineHeight = 32;
    /// <summary>
    /// Describe passes five head lines, which leaves three spare; a condition passes four and has
    /// one spare.
    /// </summary>
    private const int HeadLines = 8;
    private const int LinesPerCondition = 5;
    private const string ValueLabel = "价值累积";

    protected override void OnStart()
    {
        this.AddDivide("---自定义价值当前配置---");
        foreach (var item in RemoteEventMgr.Instance.ItemDict.Values)
        {
            // Two ordinary conditions and a value condition make three, so the row is 32 * (8 + 5
            // * 3) = 736 high.
            var conditions = item.GetConditions().Count + (item.GetValueCondition() is null ? 0 : 1);
            this.AddSuperHighClick(Describe(item), LineHeight * (HeadLines + LinesPerCondition * conditions));
        }
    }

    private static string Describe(RemoteEventItem item)
    {
        var everMet = item.IsMeeted() ? "(已满足过)" : "(未满足过)";
        var text = DevText.Lines(
            "配置名 " + item.GetEventName(),
            "上报平台 " + item.GetPlatformName(),
            "父行为 " + Describe(item.GetBehavior(), everMet),
            "子Behavior=1曾经同时满足过  " + DevText.YesNo(item.IsAllConditionHasBeenMetInSameTime()),
            "条件列表:");
        // The value condition carries the whole event's met mark, while the others carry their
        // own.
        if (item.GetValueCondition() is { } value)
            text += Describe(value, ValueLabel, ">=", everMet);
        return text + string.Concat(item.GetConditions().Select(
            condition => Describe(condition, LabelOf(condition), "=", condition.IsMeeted() ? "(当前已满足)" : "(当前未满足)")));
    }

    private static string Describe(IRemoteEventCondition condition, string label, string equalSign, string met)
    {
        var sign = condition.GetSign() switch
        {
            eRemoteEventSign.More => ">",
            eRemoteEventSign.Less => "<",
            _ => equalSign,
        };
        // A target that does not parse as a number is shown as 0.
        var target = float.TryParse(condition.GetNeedValue(), CultureInfo.InvariantCulture, out var need) ? need : 0;
        return DevText.Lines(
            "",
            $"{label} {sign} {DevText.Of(target)}",
            $"{label} 当前为 {condition.GetCurrentData()}",
            "行为 " + Describe(condition.GetBehavior(), met));
    }

    /// <summary>
    /// The met mark appears only for NotClear; for other behaviours it is dropped.
    /// </summary>
    private static string Describe(eRemoteBehavior behaviour, string met) =>
        behaviour == eRemoteBehavior.NotClear ? "只需满足一次" + met : "每次都要满足";

    /// <summary>
    /// An unlisted name gives an empty label, so its line begins with the sign.
    /// </summary>
    private static string LabelOf(IRemoteEventCondition condition) => condition.GetConditionName() switch
    {
        "UserDay" => "用户留存天数",
        "Value" => ValueLabel,
        "ItemNum" => "道具数量累积",
        "IntersAdNum" => "插屏广告次数累积",
        "OpenPicNum" => "开图数量累积",
        "FinishPicNum" => "完图数量累积",
        "RewardAdNum" => "激励广告次数累积",
        "UserTime" => "用户活跃时长",
        _ => "",
    };
}
