using Vitrail.Game.Analytics;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Painting.Hints;

namespace Vitrail.Game.Progression.Achievements;

/// <summary>Owns the chains, finds the levels that the player has newly reached, and grants their rewards.</summary>
public sealed class AchievementMgr : Singleton<AchievementMgr>
{
    public const string GuideShowedKey = "achievement_guide_showed";

    private const string SwitchKey = "achievement_config";
    private const int SwitchedOn = 1;
    private const int FollowsExperiment = 2;
    private const int FirstRunDelayMilliseconds = 2000;
    private const int StartDelayMilliseconds = 200;

    private bool _inited;
    private Achievement[] _waitingNews = [];

    /// <summary>The chains by title key; none without a configuration.</summary>
    public OrderedDictionary<string, AchievementParent>? List { get; private set; }

    public OrderedDictionary<string, Art>? Icons { get; private set; }

    /// <summary>What the number badge of each target reads.</summary>
    public OrderedDictionary<int, string>? Numbers { get; private set; }

    /// <summary>Read anew each time. The chains count whatever it says; it decides only whether levels are checked.</summary>
    public bool IsFunctionActive =>
        _inited
        && ConfigModel.Instance.RemoteConfigJson?.GetValueOrDefault(SwitchKey) is double value
        && RemoteConfigHome.Round(value) switch
        {
            SwitchedOn => true,
            FollowsExperiment => AbMgr.Instance.TryGetFirebaseAb(SwitchKey, false),
            _ => false,
        };

    public IEnumerable<AchievementParent> Chains => List?.Values ?? Enumerable.Empty<AchievementParent>();

    /// <summary>Whether the closing of this page may have changed a chain. The developer panel lives in the settings.</summary>
    public static bool IsChangedBy(PageType page) => page == PageType.Achievement || (page == PageType.Setting && AppModel.DebugMode);

    public void Init()
    {
        if (_inited || List is not null)
            return;

        (List, Icons, Numbers) = (AchievementLoader.LoadConfig(), AchievementLoader.LoadIcons(), AchievementLoader.LoadNumbers());
        if (List is not { Count: > 0 })
        {
            _inited = true;
            return;
        }

        Bus.On<ComEventShowMainPage>(_ => UpdateState(isLaunch: false));
        Bus.On<ComEventComebackApp>(_ => UpdateState(isLaunch: false));
        Bus.On<ComEventHideUI>(OnHideUI);
        Bus.On<ComEventShowUI>(OnShowUI);
        StartDelayed().Forget();
    }

    public bool GetRetDotState() => _inited && Chains.Any(chain => chain.IsCanClaim);

    /// <summary>Marks every level whose target is met, and announces the first such level of each chain.</summary>
    public void UpdateState(bool isLaunch)
    {
        if (!IsFunctionActive)
            return;

        var guideShown = isLaunch && CheckGuide();
        Achievement[] news = [.. Chains.Select(ReachLevels).OfType<Achievement>().OrderBy(level => level.ReachTime)];
        Bus.Send<ComEventAchievementUpdated>();
        if (news.Length > 0 && !guideShown)
            ShowBubble(news);
    }

    private static bool IsPictureOpen => UILayerController.Instance is { } layers
        && ((PageType[])[PageType.Game, PageType.Result, PageType.CollectionsResult, PageType.JourneyResult])
            .Any(page => layers.Find(page) is not null);

    private void ShowBubble(Achievement[] news)
    {
        var isWaiting = _waitingNews.Length > 0;
        _waitingNews = [.. _waitingNews, .. news];
        if (!isWaiting)
            ShowBubbleAfterPicture().Forget();
    }

    /// <summary>The bubble would lie over the buttons of a picture or of its result, so it waits until both have gone.</summary>
    private async Task ShowBubbleAfterPicture()
    {
        await Wait.Until(() => !IsPictureOpen);
        var news = _waitingNews;
        _waitingNews = [];
        Bus.Send(new ComEventShowUI(PageType.AchievementBubble, Parameter: new AchievementBubbleData(news)));
    }

    /// <summary>Introduces achievements, once, to a player who had the game before it had them.</summary>
    public bool CheckGuide()
    {
        var isDue = !AppModel.Instance.IsFirstRun && Device.Store.GetInt(GuideShowedKey) != 1;
        Device.Store.SetInt(GuideShowedKey, 1);
        if (isDue)
            Bus.Send(new ComEventShowUI(PageType.AchievementGuide));
        return isDue;
    }

    public void DistributeReward(Achievement level)
    {
        if (level.Reward.Type != AchievementRewardType.Tips)
            return;

        PlayerModel.Instance.AddNewItemTips(level.Reward.Value, "Achievement");
        level.IsClaimed = true;
        Bus.Send<ComEventAchievementUpdated>();
        var parameters = Describe(level);
        parameters["reward"] = level.Reward.Value;
        EventTrackSystem.Instance.SendTrackEvent("achievement_claimed", parameters);
    }

    public void OnChildReached(Achievement level) => EventTrackSystem.Instance.SendTrackEvent("achievement_reach", Describe(level));

    public void OnShareAchievement(Achievement level) => EventTrackSystem.Instance.SendTrackEvent("achievement_share", Describe(level));

    public void OnOpenAchievement(string? from) => EventTrackSystem.Instance.SendTrackEvent("achievement_open", new() { ["from"] = from });

    private static EventParameters Describe(Achievement level) =>
        new() { ["type"] = level.ParentInfo.ConditionKey, ["level"] = level.TargetValue };

    private async Task StartDelayed()
    {
        await AppGlobals.FrameworkReady;
        await Wait.Milliseconds(AppModel.Instance.IsFirstRun ? FirstRunDelayMilliseconds : StartDelayMilliseconds);
        _inited = true;
        Log.Info("[Achievement] Init Completed");
        UpdateState(isLaunch: true);
    }

    /// <summary>Answers the lowest level that was newly reached, if any.</summary>
    private Achievement? ReachLevels(AchievementParent chain)
    {
        var value = chain.GetCurrentValue();
        var reached = chain.List.FindAll(level => !level.IsReached && level.TargetValue <= value);
        foreach (var level in reached)
        {
            (level.IsReached, level.ReachTime) = (true, UtilTime.GetNowTotalSeconds());
            OnChildReached(level);
        }

        return reached.FirstOrDefault();
    }

    private void OnHideUI(ComEventHideUI hidden)
    {
        if (IsChangedBy(hidden.PageType))
            UpdateState(isLaunch: false);
    }

    private void OnShowUI(ComEventShowUI shown)
    {
        if (shown.PageType == PageType.Achievement)
            OnOpenAchievement(shown.From == nameof(PageType.Gallery) ? "normal" : shown.From);
    }

    /// <param name="Achievements">In the order in which they were reached.</param>
    public sealed record AchievementBubbleData(Achievement[] Achievements);
}
