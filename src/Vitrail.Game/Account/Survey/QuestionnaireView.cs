/*
 * Fills the survey invitation from the current question config and handles its two answers.
 * OnCreated sets the texts and starts endless award animations, either answer hides the page and
 * reports itself, and OnHiding stops what is still moving.
 */
namespace Vitrail.Game.Account.Survey;

/// <summary>The invitation to the survey. It can be answered while it is still appearing.</summary>
public sealed class QuestionnaireView() : DialogPage(hideSeconds: 0.2f)
{
    private const float PulseScale = 0.94f;
    private const float PulseSeconds = 0.4f;
    private const float ShineTravel = 180;
    private const float ShineSeconds = 1;

    public required Text TextTitle { get; init; }

    public required Text TextMsg { get; init; }

    public required Node Award { get; init; }

    public required Text AwardText { get; init; }

    public required Node Shine { get; init; }

    public void OnClickOpen()
    {
        // Just the hiding state is refused, so a second tap while the page goes away cannot report
        // another answer.
        if (PageState == UIPageState.Hiding)
            return;

        UtilUI.Show(PageType.WebPageView);
        QuestionWebview.Instance.ShowForm();
        UtilUI.Hide(PageType.Questionnaire);
        QuestionnaireTracker.DialogAnswered(started: true);
    }

    public void OnClickClose()
    {
        if (PageState == UIPageState.Hiding)
            return;

        Dismiss();
        QuestionnaireTracker.DialogAnswered(started: false);
    }

    public override void Back() => OnClickClose();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Without a config the texts stay empty and the award is hidden. A RewardNum of 0 still
        // shows, as x0, while a negative one hides the award.
        var config = QuestionModel.Instance.GetQuestionConfig();
        (TextTitle.Value, TextMsg.Value) = (config?.Title ?? "", config?.Msg ?? "");
        (Award.Active, AwardText.Value) = (config is { RewardNum: >= 0 }, $"x{config?.RewardNum}");
        Award.ScaleTo(PulseScale, PulseSeconds, Ease.InOutQuad).Loop(yoyo: true);
        Shine.MoveXTo(Shine.X + ShineTravel, ShineSeconds, Ease.Linear).Loop();
        Shine.FadeTo(0, ShineSeconds, Ease.Linear).Loop();
    }

    protected override Task AnimateIn()
    {
        // The base animation runs on unawaited, and whoever awaits this method continues at once.
        base.AnimateIn().Forget();
        return Task.CompletedTask;
    }

    protected override void OnHiding()
    {
        Award.KillTweens();
        Shine.KillTweens();
        // Nothing waited for the appearance, so it may still be running and is stopped along with
        // the loops.
        UIAnimHelper.Stop(Node, AnimRect);
    }
}
