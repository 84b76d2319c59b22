using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Progression.Achievements;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>Every achievement chain, to be raised by hand. Levels reached that way are found when the settings page closes.</summary>
public sealed class DebugAchievementAdapter : DebugBlock
{
    protected override void OnStart() => Add(AchievementMgr.Instance.Chains.Select(chain => new DebugAchievementItem(chain)));
}
