/*
 * Applies two launch experiments and keeps their state in FastPref for later runs. Each method
 * checks first whether the player may take part, and only then asks AbPresetHelper, so a player
 * who is turned away causes no lookup here. Once a player is taken in, the stored flag lets later
 * runs continue even after painting has begun.
 */
namespace Vitrail.Game.Analytics.Experiments;

/// <summary>Experiments that take in only players who have not painted yet.</summary>
internal static class ExperimentLists
{
    private const string HighlightExperiment = "highlightarea_color_config";
    private const string HighlightApplied = "AB_HighlightArea_Applied";
    private const string HighlightLastSet = "AB_HighlightArea_LastSet";
    private const string HighlightUserChanged = "AB_HighlightArea_UserChanged";
    private const int ExperimentStyle = 0;
    private const int UsualStyle = 1;

    private const string IncentiveExperiment = "progress_incentive_config";
    private const string IncentiveBucketed = "AB_ProgressIncentive_Bucketed";
    private const string IncentiveGroup = "AB_ProgressIncentive_Group";

    private static bool HasPainted => AppModel.Instance.CurrentPaintAreaCount > 0;

    /// <summary>Sets the highlight style by the experiment, for as long as the player has not chosen another.</summary>
    public static void ApplyHighlightArea()
    {
        var current = ConfigModel.Instance.SettingHighlightStyle;
        if (FastPref.GetInt(HighlightApplied) == 1)
        {
            var isChosen = FastPref.GetInt(HighlightUserChanged) == 1;
            // A style that differs from the one last applied was changed elsewhere and is left
            // alone: with 0 stored and 1 found, the method returns. The fallback of -1 equals
            // neither style constant, so a missing record does not pass as a match with them.
            if ((isChosen && HasPainted) || current != FastPref.GetInt(HighlightLastSet, -1))
                return;
            if (isChosen)
                FastPref.SetInt(HighlightUserChanged, 0);
        }
        else if (HasPainted || current != UsualStyle)
        {
            return;
        }

        var style = AbPresetHelper.IsExperimentActive(HighlightExperiment) ? ExperimentStyle : UsualStyle;
        FastPref.SetInt(HighlightApplied, 1);
        // The next run compares the setting with this record, so it must hold the same style that
        // is assigned below.
        FastPref.SetInt(HighlightLastSet, style);
        ConfigModel.Instance.SettingHighlightStyle = style;
    }

    /// <summary>Takes the treasure chest away, for this run, from a player who is in the experiment.</summary>
    public static void ApplyProgressIncentiveConfig()
    {
        var isBucketed = FastPref.GetInt(IncentiveBucketed) == 1;
        if (!isBucketed && HasPainted)
            return;

        var isActive = AbPresetHelper.IsExperimentActive(IncentiveExperiment);
        if (!isBucketed)
        {
            // The group is recorded only on entry, whereas isActive is asked for in each run and
            // decides about the chest.
            FastPref.SetInt(IncentiveBucketed, 1);
            FastPref.SetInt(IncentiveGroup, isActive ? 1 : 0);
        }
        if (isActive)
            ConfigModel.Instance.IsProgressIncentiveEnabled = false;
    }
}
