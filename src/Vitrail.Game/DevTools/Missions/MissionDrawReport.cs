/*
 * Rehearses the choice of a day's missions and returns a transcript of it. Write passes the
 * configuration through three stages: FindCandidates keeps the unlocked types, Draw picks distinct
 * ones at random, and ChooseVariants settles a target for each. All stages append to one shared
 * text, so an instance serves for a single report. Conditions are judged by the function handed to
 * the constructor, and chance comes only from the given random source.
 */
using System.Text;
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.DevTools.Missions;

/// <summary>Rehearses the draw of a day's missions and tells every step of it. It changes nothing.</summary>
internal sealed class MissionDrawReport(Func<UnlockCondition, bool> holds, Random random)
{
    /// <summary>
    /// Ends the draw when the candidates hold too few distinct types to fill the day; the report
    /// then goes on with fewer picks.
    /// </summary>
    private const int MaxDraws = 100;

    private readonly StringBuilder _text = new();

    public string Write(DailyMissionConfig? config)
    {
        Say("=== 每日任务筛选过程 ===\n");
        if (config is null)
            Say("配置文件加载失败！");
        else if (FindCandidates(config) is { Count: >= DailyMissionLoader.MissionsPerDay } candidates)
            ChooseVariants(Draw(candidates));
        return _text.ToString();
    }

    private static string Name(MissionTypeConfig mission) => $"{mission.titleKey} ({mission.targetType})";

    private static string Verdict(bool passed) => passed ? "通过" : "未通过";

    private void Say(string line) => _text.Append(line).Append('\n');

    private bool Test(string label, UnlockCondition condition)
    {
        var passed = holds(condition);
        Say($"{label}: {condition.conditionType} {condition.comparisonOperator} {condition.conditionValue} → {Verdict(passed)}");
        return passed;
    }

    private List<MissionTypeConfig> FindCandidates(DailyMissionConfig config)
    {
        Say($"配置文件加载成功，总任务类型数量: {config.missionTypes.Count}\n\n所有原始任务类型:");
        config.missionTypes.ForEach(kind => Say($"  • {Name(kind)}"));
        Say("\n解锁条件筛选过程:");
        var conditions = config.GetConditionType();
        // A type with no entry under its title key gets null here, which IsUnlocked treats as
        // locked.
        var candidates = config.missionTypes.FindAll(kind => IsUnlocked(kind, conditions.GetValueOrDefault(kind.titleKey)));
        Say($"\n符合解锁条件的任务类型 (共{candidates.Count}个):");
        candidates.ForEach(kind => Say($"  • {Name(kind)}"));
        if (candidates.Count < DailyMissionLoader.MissionsPerDay)
            Say(candidates.Count == 0 ? "  无符合条件的任务" : "\n筛选后任务数量不足3个，无法生成每日任务");
        return candidates;
    }

    private bool IsUnlocked(MissionTypeConfig kind, List<UnlockCondition>? conditions)
    {
        Say($"\n检查任务: {Name(kind)}");
        // One passing condition is enough. FindAll still tests them all, where Exists would stop
        // at the first pass, so each verdict reaches the report. Null and an empty list both give
        // false.
        var unlocked = conditions?.FindAll(condition => Test("  条件", condition)).Count > 0;
        Say($"  任务 {kind.titleKey}"
            + (conditions is null ? " 没有解锁条件配置" : unlocked ? " 已添加到筛选列表" : " 所有条件都未通过，跳过"));
        return unlocked;
    }

    /// <summary>
    /// Draws with repetition and skips what it already has. The list must not be empty, since an
    /// index is taken from it; Write sees to that by asking for a full day's candidates.
    /// </summary>
    private List<MissionTypeConfig> Draw(List<MissionTypeConfig> candidates)
    {
        Say("\n随机抽取过程:");
        var picks = new List<MissionTypeConfig>();
        for (var draw = 1; draw <= MaxDraws && picks.Count < DailyMissionLoader.MissionsPerDay; draw++)
        {
            var index = random.Next(candidates.Count);
            var kind = candidates[index];
            // Two entries count as the same when both title key and type agree, so one title may
            // appear twice under different types.
            var isNew = !picks.Exists(pick => (pick.titleKey, pick.type) == (kind.titleKey, kind.type));
            if (isNew)
                picks.Add(kind);
            Say($"  第{draw}次抽取: 索引{index} → {Name(kind)}" + (isNew ? " 添加成功" : " 重复，跳过"));
        }
        Say($"\n随机抽取后的任务类型列表 (共{picks.Count}个):");
        foreach (var (index, pick) in picks.Index())
            Say($"  {index + 1}. {Name(pick)}");
        return picks;
    }

    private void ChooseVariants(List<MissionTypeConfig> picks)
    {
        Say("\n最终任务配置筛选:");
        var missions = new List<string>();
        foreach (var pick in picks)
        {
            Say($"\n处理任务: {pick.titleKey}");
            var open = pick.variants.FindAll(IsOpen);
            Say(open.Count switch
            {
                0 => $"  任务 {pick.titleKey} 没有符合条件的变体，跳过",
                1 => $"  任务配置完成: {pick.titleKey} (1个变体)",
                _ => $"  任务配置完成: {pick.titleKey} (从{open.Count}个变体中随机选择)",
            });
            // Only types with an open variant get a number, so the list stays unbroken: if the
            // second of three picks is skipped, the third becomes number 2.
            if (open.Count > 0)
                missions.Add($"  {missions.Count + 1}. {Name(pick)} - 目标: {open[random.Next(open.Count)].targetValue}");
        }
        Say($"\n最终生成的任务列表 (共{missions.Count}个):");
        missions.ForEach(Say);
        _text.Append("\n=== 筛选过程结束 ===");
    }

    /// <summary>
    /// Here, unlike for mission types, two conditions must both hold. A single condition decides
    /// alone; null, an empty list or more than two leave the variant closed.
    /// </summary>
    private bool IsOpen(MissionVariant variant)
    {
        Say($"  检查变体: 目标值 {variant.targetValue}");
        if (variant.unlockConditions is not [var first, var second])
            return variant.unlockConditions is [var only] && Test("    单条件检查", only);

        // Both are evaluated before they are joined, so the report can show the second verdict
        // even when the first fails.
        var (a, b) = (holds(first), holds(second));
        Say($"    双条件检查: {first.conditionType}({Verdict(a)}) AND {second.conditionType}({Verdict(b)}) → {Verdict(a && b)}");
        return a && b;
    }
}
