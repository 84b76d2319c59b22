/*
 * Shows the questionnaire's state and its configuration as two texts, with buttons to reset it, to
 * show the invitation page and to open its address. The configuration is taken once, when the
 * block is created, while the state is worked out each time ShowTexts runs, at start and after a
 * reset. Without a configuration both texts show the same notice.
 */
using Vitrail.Game.Account.Survey;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>The questionnaire's configuration, how the player measures against it, and the state of the invitation.</summary>
public sealed class DebugQuestionnaireAdapter : DebugBlock
{
    private const string NoConfig = "当前没有问卷配置";

    /// <summary>
    /// Null when there is no questionnaire. A configuration that arrives later is seen only by a
    /// new block.
    /// </summary>
    private readonly QuestionModel.QuestionConfig? _config = QuestionModel.Instance.GetQuestionConfig();
    private readonly Text _cmsBody = DevStyle.Plain();
    private readonly Text _parameterBody = DevStyle.Plain();

    public void ReEnable()
    {
        QuestionMgr.Instance.ResetForDebug();
        ShowTexts();
    }

    /// <summary>
    /// Asks for the page over the bus without checking conditions or experiment, so it can be tried
    /// with a player who does not qualify.
    /// </summary>
    public void Apply() => Bus.Send(new ComEventShowUI(PageType.Questionnaire));

    public void Open()
    {
        if (_config is not null)
            Device.Shell.OpenAddress(_config.Url);
    }

    protected override void OnStart()
    {
        this.With(
            Buttons(columns: 3, new DevButton("Reset", ReEnable), new DevButton("Invitation", Apply), new DevButton("In browser", Open)),
            new ModuleName("State"),
            _parameterBody,
            new ModuleName("Configuration"),
            _cmsBody);
        ShowTexts();
    }

    /// <summary>
    /// Text over 50 characters is cut to its first 25: 60 characters become 25, while 50 stay
    /// whole.
    /// </summary>
    private static string Shorten(string text) => text.Length > 50 ? text[..25] : text;

    /// <summary>
    /// Missing conditions add three "null" lines, whereas an empty list adds none.
    /// </summary>
    private static string DescribeConfig(QuestionModel.QuestionConfig config) => DevText.Lines(
    [
        "title(问卷标题): " + Shorten(config.Title),
        "msg(问卷内容): " + Shorten(config.Msg),
        "url(问卷url): " + Shorten(config.Url),
        $"rewardNum(奖励数量): {config.RewardNum}",
        $"rewardType(奖励类型): {config.RewardType}",
        $"conditions(条件判断): {config.Conditions is not null}",
        .. config.Conditions?.SelectMany(Describe) ?? ["null", "null", "null"],
    ]);

    private static string[] Describe(QuestionModel.Condition condition) =>
    [
        "====================",
        $"action(检测类型): {condition.Action}",
        $"value(需求数量): {condition.Value}",
        $"equal(条件对比): {(int)condition.Equal}",
        $"当前app对应类型的值: {QuestionnaireStrategy.GetAppValue(AppModel.Instance, condition.Action)}",
    ];

    /// <summary>
    /// Missing conditions are checked as an empty list, so CheckAllConditions does not get null.
    /// </summary>
    private static string DescribeState(QuestionModel.QuestionConfig config) => DevText.Lines(
        $"问卷是否已经开启: {QuestionModel.Instance.IsQuestionEnabled}",
        $"符合问卷conditions: {QuestionMgr.Instance.CheckAllConditions(config.Conditions ?? [], AppModel.Instance)}",
        $"符合问卷firebase: {AbMgr.Instance.TryGetFirebaseAb("question_config", false, forceFirebase: true)}",
        $"回到首页次数(开启问卷后不再增加): {QuestionModel.Instance.BackHomeCount}",
        $"是否有新问卷下发: {QuestionMgr.Instance.IsNewUrl}");

    private void ShowTexts() =>
        (_parameterBody.Value, _cmsBody.Value) = _config is null ? (NoConfig, NoConfig) : (DescribeState(_config), DescribeConfig(_config));
}
