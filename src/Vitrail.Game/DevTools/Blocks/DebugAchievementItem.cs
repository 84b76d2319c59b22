/*
 * Builds one row for an achievement chain: its debug title above four buttons, each of which
 * passes its own step, from 1 to 1000, to the chain's DebugAdd.
 */
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Progression.Achievements;

namespace Vitrail.Game.DevTools.Blocks;

public sealed class DebugAchievementItem : Column
{
    private static readonly int[] Steps = [1, 10, 100, 1000];

    public DebugAchievementItem(AchievementParent chain)
        : base(spacing: 12, justify: Align.Centre) => this.With(
            DevStyle.Plain(chain.Info.GetDebugTitle()).OneLine(),
            new Grid(Steps.Length, spacing: 10) { Steps.Select(step => new DevButton($"+{step}", () => chain.DebugAdd(step))) })
        .High(140).Named(chain.Info.ConditionKey);
}
