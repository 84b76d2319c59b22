/*
 * Asks AbMgr for a switch with false as the default, so an experiment without a value counts as
 * inactive.
 */
namespace Vitrail.Game.Analytics.Experiments;

public static class AbPresetHelper
{
    public static bool IsExperimentActive(string abKey) => AbMgr.Instance.IsFunctionActive(abKey, def: false);
}
