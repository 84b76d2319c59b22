/*
 * Splits one shared eligibility test at TreasureTriggerProgress: below it the icon may show, from
 * it onwards the chest, so the same arguments never give both.
 */
namespace Vitrail.Game.Progression.Treasure;

/// <summary>When the gift box sits on the progress bar, and when its chest opens.</summary>
public static class TreasureRules
{
    extension(ConfigModel config)
    {
        public bool NeedShowTreasureIcon(float percent, long paintedAreas) =>
            percent < config.TreasureTriggerProgress && IsEligible(config, paintedAreas);

        public bool NeedShowTreasure(float percent, long paintedAreas) =>
            percent >= config.TreasureTriggerProgress && IsEligible(config, paintedAreas);
    }

    /// <summary>
    /// The area limit is inclusive but the level limit is not: with a limit of 3, a count of 4 is
    /// needed.
    /// </summary>
    private static bool IsEligible(ConfigModel config, long paintedAreas) =>
        config.IsProgressIncentiveEnabled
        && paintedAreas >= config.TreasureTriggerPaintArea
        && AppModel.Instance.CurrentPlayLevelCount > config.TreasureTriggerLevelCount;
}
