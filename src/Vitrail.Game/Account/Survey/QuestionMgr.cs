/*
 * Decides when the survey invitation appears. Init takes the configuration, compares its address
 * with the stored one and begins to check the conditions; changed player stats and the arrival of
 * the remote values repeat the check. Once conditions and remote switch allow it, page closings
 * are counted until the questionnaire is shown. Progress lives in QuestionModel's stored values,
 * so a count begun in one run goes on in the next.
 */
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Painting.Hints;

namespace Vitrail.Game.Account.Survey;

/// <summary>Invites the player to the survey, once for each form address, at the second page closing after its conditions hold.</summary>
public sealed class QuestionMgr : Singleton<QuestionMgr>
{
    private const string Key = "question_config";

    private bool _inited;
    /// <summary>
    /// Not null while page closings are being counted.
    /// </summary>
    private IDisposable? _counting;

    /// <summary>A new form has replaced an earlier one in this run.</summary>
    public bool IsNewUrl { get; private set; }

    private static QuestionModel Model => QuestionModel.Instance;

    public void Init(object? jsonConfig)
    {
        if (jsonConfig is null || _inited)
            return;

        Model.Parse(jsonConfig);
        // Without a usable configuration _inited stays false, so a later call can still deliver
        // one.
        if (Model.GetQuestionConfig() is not { } config)
            return;

        _inited = true;
        // Another address means another form, so the stored flag and count start over and it gets
        // an invitation of its own.
        if (Model.LastUrl != "" && Model.LastUrl != config.Url)
        {
            IsNewUrl = true;
            ResetInvitation();
        }
        Model.LastUrl = config.Url;
        NotifyMgr.Instance.Notify.AddListener(NotifyKey.PlayerStatsChanged, _ => CheckConditions());
        CheckConditions();
        CheckOnceTheSwitchIsKnown().Forget();
    }

    public bool CheckAllConditions(IEnumerable<QuestionModel.Condition> conditions, AppModel app) =>
        conditions.All(condition => QuestionnaireStrategy.Holds(condition, app));

    public void ShowQuestionnaire()
    {
        if (Model.GetQuestionConfig() is not { } config)
            return;

        UtilUI.Show(PageType.Questionnaire);
        Model.LastUrl = config.Url;
    }

    /// <summary>
    /// Gives nothing when there is no configuration or the number is zero or less.
    /// </summary>
    public void GiveRewardIfNeeded()
    {
        if (Model.GetQuestionConfig() is { RewardNum: > 0 } config)
            PlayerModel.Instance.AddNewItemTips(config.RewardNum, Key);
    }

    public void ResetForDebug()
    {
        ResetInvitation();
        CheckConditions();
    }

    private void ResetInvitation()
    {
        (Model.IsQuestionEnabled, Model.BackHomeCount) = (false, 0);
        StopCounting();
    }

    /// <summary>Only a first run waits for the remote values: later ones get here before the switch can be read.</summary>
    private async Task CheckOnceTheSwitchIsKnown()
    {
        await RemoteConfigManager.FirebaseRemoteReady.Task;
        CheckConditions();
    }

    private void CheckConditions()
    {
        // A missing list of conditions counts as an empty one, which holds for everybody.
        if (Model.GetQuestionConfig() is not { } config || !CheckAllConditions(config.Conditions ?? [], AppModel.Instance))
            return;

        // The check runs again with every change of the stats; ??= keeps a single subscription, as
        // a second would count one closing twice.
        if (AbMgr.Instance.TryGetFirebaseAb(Key, false, forceFirebase: true) && !Model.IsQuestionEnabled)
            _counting ??= Bus.On<ComEventHideUI>(_ => CountClosing());
    }

    private void CountClosing()
    {
        // With BackHomeNum at 2, the first closing raises the count from 0 to 1 and returns; the
        // second reaches 2 and goes on to the invitation.
        if (Model.IsQuestionEnabled || ++Model.BackHomeCount < QuestionModel.BackHomeNum)
            return;

        StopCounting();
        ShowQuestionnaire();
        Model.IsQuestionEnabled = true;
    }

    /// <summary>
    /// Clearing the field as well lets CheckConditions subscribe again after a reset.
    /// </summary>
    private void StopCounting()
    {
        _counting?.Dispose();
        _counting = null;
    }
}
