namespace Vitrail.Game.Account.Rating;

/// <summary>Shows the rating prompt when it is due: after a few pictures and, without a rating, once more some days later.</summary>
public sealed class CommandTryTriggerScoreGuidance : BaseCommand
{
    private const int DaysBetweenPrompts = 4;

    private static AppModel App => AppModel.Instance;

    public override void Execute()
    {
        if (App.IsShowedScoreGuidance || App.InShowedScoreThisTime)
            return;

        var (today, firstDay) = (App.CurrentNaturalDay, App.ScoreGuidanceFirstTriggerDay);
        if (App.ScoreGuidanceNextTriggerDay > 0)
        {
            // Earlier versions stored the day of the second prompt.
            if (today >= App.ScoreGuidanceNextTriggerDay)
                Prompt(() => (App.IsShowedScoreGuidance, App.ScoreGuidanceNextTriggerDay) = (true, -1));
        }
        else if (firstDay == 0 && App.CurrentFinishLevelCount >= ConfigModel.Instance.ScoreGuidanceTriggerProgress)
        {
            App.ScoreGuidanceFirstTriggerDay = today;
            Prompt();
        }
        else if (firstDay > 0 && today - firstDay > DaysBetweenPrompts)
        {
            Prompt(() => App.IsShowedScoreGuidance = true);
        }
    }

    private static void Prompt(params Action[] onClosed)
    {
        App.InShowedScoreThisTime = true;
        UtilUI.Show(PageType.ScoreGuidance, onClosed);
    }
}
