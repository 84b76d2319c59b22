/*
 * Copies the launch reply's dictionary into ConfigModel and a few feature managers. Init applies
 * it once and subscribes to ComEventLaunchDataUpdated, after which each update applies the whole
 * dictionary again. ApplyConfig looks each key up in two tables of setters: FirstRunTargets, used
 * for one pass in a first run, and Targets, used in every pass. The setters built by Number and
 * Truth check the value's type before they store it. The time of the last pass is kept for the
 * developer display.
 */
using System.Globalization;
using Vitrail.Game.Account.Survey;
using Vitrail.Game.Account.Upgrade;
using Vitrail.Game.Analytics.RemoteEvents;
using Vitrail.Game.Composition.Launch;
using Vitrail.Game.Discovery.Recommendations;

namespace Vitrail.Game.Analytics.Configuration;

/// <summary>Applies the launch reply's dictionary. A value of the wrong kind is ignored. Features read further keys themselves.</summary>
internal sealed class RemoteConfigHome
{
    private const string Tag = nameof(RemoteConfigHome);

    /// <summary>Half a minute short of the age at which the launch data is fetched again.</summary>
    private const int NearlyStaleSeconds = 3570;

    /// <summary>Starting values of the player's own settings.</summary>
    private static readonly Dictionary<string, Action<object?>> FirstRunTargets = new()
    {
        ["SettingAutoSwitchColor"] = Truth(value => Config.SettingAutoSwitchColor = value),
        ["SettingVibrate"] = Truth(value => Config.SettingVibrate = value),
        ["SettingPaintAnimation"] = Truth(value => Config.SettingPaintAnimation = value),
        ["SettingHighlightStyle"] = Number(value => Config.SettingHighlightStyle = value),
    };

    /// <summary>
    /// Keys must match exactly, including case; unknown ones are skipped. A key absent from a later
    /// reply is not reset, so its setting keeps the last value applied. The last three entries pass
    /// the value on unchecked, leaving its interpretation to the receiver.
    /// </summary>
    private static readonly Dictionary<string, Action<object?>> Targets = new()
    {
        ["HighlightScale"] = Number(value => Config.HighlightScale = value),
        ["DefaultTipsItem"] = Number(value => Config.DefaultTipsItem = value),
        ["ForYouShowDays"] = Number(value => Config.ForYouShowDays = value),
        ["TreasureTriggerProgress"] = Number(value => Config.TreasureTriggerProgress = value),
        ["TreasureTriggerLevelCount"] = Number(value => Config.TreasureTriggerLevelCount = value),
        ["TreasureTriggerPaintArea"] = Number(value => Config.TreasureTriggerPaintArea = value),
        ["TreasureItemCount"] = Number(value => Config.TreasureItemCount = value),
        ["DoubleTipsTriggerTime"] = Number(value => Config.DoubleTipsTriggerTime = value),
        ["DoubleTipsDuration"] = Number(value => Config.DoubleTipsDuration = value),
        ["DoubleTipsShowCount"] = Number(value => Config.DoubleTipsShowCount = value),
        ["AdProtectPeriod"] = Number(value => Config.AdProtectPeriod = value),
        ["AdProtectTime"] = Number(value => Config.AdProtectTime = value),
        ["InterstitialAdWaitTime"] = Number(value => Config.InterstitialAdWaitTime = value),
        ["InterstitialAdOnEnterLevel"] = Truth(value => Config.InterstitialAdOnEnterLevel = value),
        ["InterstitialAdOnLeaveLevel"] = Truth(value => Config.InterstitialAdOnLeaveLevel = value),
        ["InterstitialAdOnResumeApp"] = Truth(value => Config.InterstitialAdOnResumeApp = value),
        ["InterstitialAdOnResumeAppWaitTime"] = Number(value => Config.InterstitialAdOnResumeAppWaitTime = value),
        ["level_interstitial_ad_enable"] = Truth(value => Config.HalfInterstitialEnable = value),
        ["level_interstitial_ad_progress"] = Number(value => Config.HalfInterstitialProgress = value),
        ["return_home_level_interstitial"] = Truth(value => Config.ResultInterstitialEnable = value),
        ["ScoreGuidanceTriggerProgress"] = Number(value => Config.ScoreGuidanceTriggerProgress = value),
        ["ApiCacheValidityTime"] = Number(value => Config.ApiCacheValidityTime = value),
        ["user_guide_enable"] = Truth(value => Config.IsUser_guide_enable = value),
        ["hint_interaction_optimization"] = Truth(value => Config.IsUser_tipsGuide_enable = value),
        ["network_error_detail"] = Truth(value => Config.Is_network_error_detail = value),
        ["deeplink_category_day"] = Number(value => Config.DeeplinkCategoryDay = value),
        ["recommend_enable"] = Truth(value => RecommendHelper.Instance.UpdateConfigEnable(value)),
        ["RecommendNum"] = Number(value => RecommendHelper.Instance.UpdateConfigNum(value)),
        ["RecommendSort"] = Number(value => RecommendHelper.Instance.UpdateConfigSort(value)),
        ["question_config"] = value => QuestionMgr.Instance.Init(value),
        ["upgrade_config"] = value => UpgradeDialogMgr.Instance.Init(value),
        ["custom_revenue"] = value => RemoteEventMgr.Instance.SetData(value),
    };

    /// <summary>
    /// In seconds, on the clock of UtilTime.GetNowTotalSeconds.
    /// </summary>
    private long _lastUpdateSecond;
    private bool _inited;

    // Once given, the starting values are the player's: a later reply in the same run must not undo a choice made meanwhile.
    private bool _firstRunSettingsApplied;

    private static ConfigModel Config => ConfigModel.Instance;

    /// <summary>How every number of the dictionary becomes a whole one: in single precision, halves going to the even neighbour.</summary>
    public static int Round(double number) => float.IsPositiveInfinity((float)number) ? int.MinValue : (int)MathF.Round((float)number);

    public Task Init()
    {
        // Guards against a second subscription, which would apply each update twice.
        if (!_inited)
        {
            ApplyConfig();
            Bus.On<ComEventLaunchDataUpdated>(OnComEventLaunchDataUpdated);
            _inited = true;
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// An age of 90 seconds gives 90 / 60.0 = 1.5. The invariant culture keeps the decimal point
    /// whatever the device's language.
    /// </summary>
    public string GetLastUpdateTime() =>
        string.Create(CultureInfo.InvariantCulture, $"{(UtilTime.GetNowTotalSeconds() - _lastUpdateSecond) / 60.0:F1}分钟前");

    /// <summary>
    /// Shifts the displayed age and MainSystem's fetch age together, so that both agree. The
    /// display then shows 3570 / 60 = 59.5 minutes, and the data turns stale half a minute later.
    /// </summary>
    public void DebugSetLastTime()
    {
        _lastUpdateSecond = UtilTime.GetNowTotalSeconds() - NearlyStaleSeconds;
        MainSystem.Instance.DebugSetFetchAge(TimeSpan.FromSeconds(NearlyStaleSeconds));
    }

    /// <summary>
    /// The event serves only as a signal; the dictionary is read from ConfigModel, which must
    /// therefore be updated before the event is sent.
    /// </summary>
    private void OnComEventLaunchDataUpdated(ComEventLaunchDataUpdated update) => ApplyConfig();

    private void ApplyConfig()
    {
        // Stamped before the null check, so a pass without a dictionary also resets the age.
        _lastUpdateSecond = UtilTime.GetNowTotalSeconds();
        // Leaving here does not use up the starting values: in a first run, a later reply that has
        // a dictionary can still give them.
        if (Config.RemoteConfigJson is not { } dictionary)
            return;

        DebugLogger.Log($"Total:{dictionary.Count}", Tag);
        // Must be worked out before the flag is set on the next line, or it would be false in
        // every pass.
        var startingValues = AppModel.Instance.IsFirstRun && !_firstRunSettingsApplied;
        _firstRunSettingsApplied = true;
        foreach (var (key, value) in dictionary)
        {
            // The try sits inside the loop, so a setter that throws costs only its own key and the
            // rest are still applied.
            try
            {
                // No key stands in both tables. A starting setting such as SettingVibrate is
                // therefore ignored in later passes, while the keys in Targets are applied each
                // time.
                if (startingValues)
                    FirstRunTargets.GetValueOrDefault(key)?.Invoke(value);
                Targets.GetValueOrDefault(key)?.Invoke(value);
            }
            catch (Exception error)
            {
                // One slip on the server must not keep every player from starting the game.
                DebugLogger.LogError($"\"{key}\" is skipped: {error.Message}", Tag);
            }
        }
    }

    private static Action<object?> Number(Action<int> apply) => value =>
    {
        // Only a double matches; null, text or a boxed int leaves the setting as it is. Round then
        // takes 2.5 to 2 and 3.5 to 4.
        if (value is double number)
            apply(Round(number));
    };

    private static Action<object?> Truth(Action<bool> apply) => value =>
    {
        // Neither the text "true" nor the number 1 counts as a truth value; the setting stays
        // unchanged.
        if (value is bool truth)
            apply(truth);
    };
}
