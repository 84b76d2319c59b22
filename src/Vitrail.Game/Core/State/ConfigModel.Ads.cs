namespace Vitrail.Game.Core.State;

// When an interstitial is due.
public sealed partial class ConfigModel
{
    // Starts at the default wait between interstitials, so the first may show as soon as the game runs.
    private float _adTimer = 30;

    private static bool IsProtect => NewUserProtection();

    private bool HasWaitedForAd => _adTimer > InterstitialAdWaitTime;

    /// <summary>Whether new-user protection keeps interstitials away; the game fills it in as it loads.</summary>
    internal static Func<bool> NewUserProtection { get; set; } = () => false;

    /// <summary>An ad has just been shown.</summary>
    public void ResetAdTimer() => _adTimer = 0;

    public bool NeedShowAdEnter() => HasWaitedForAd && InterstitialAdOnEnterLevel && !IsProtect;

    public bool NeedShowAdLeave() => HasWaitedForAd && InterstitialAdOnLeaveLevel && !IsProtect;

    public bool NeedShowAdResume(int secondsAway) =>
        secondsAway > InterstitialAdOnResumeAppWaitTime && InterstitialAdOnResumeApp && !IsProtect;

    /// <summary>Whether a picture that is opened at this progress may get an ad in its middle at all.</summary>
    public bool NeedShowHalfAd(float percent) => HalfInterstitialEnable
        && Experiment("level_interstitial_ad_enable", false) && percent < HalfInterstitialProgress && !IsProtect;

    /// <summary>Whether that ad is due now.</summary>
    public bool CheckProgressHalfAd(float percent) => HasWaitedForAd && percent >= HalfInterstitialProgress && !IsProtect;

    private async Task DelayInit()
    {
        await AppGlobals.FrameworkReady;
        ScheduleTask.Every(1, AdTimerCounter);
    }

    private void AdTimerCounter() => _adTimer++;
}
