/*
 * Runs the life of a full-screen ad: Load fetches one into its unit, Show takes it out, and
 * Present pauses the game, puts the ad on the screen and waits until the page is gone. Events are
 * raised through Later, at least a frame after the step that caused them, so Load and Show return
 * before their listeners run.
 */
namespace Vitrail.Services.Ads;

// Interstitials and rewarded ads.
public sealed partial class LocalAdMediation
{
    // As on a phone, the game is back in front for a moment before it hears that the ad has gone.
    private const int FramesBeforeHidden = 3;

    private bool _isShowing;

    public event Action<AdType, string, AdInfo>? Displayed;

    public event Action<AdType, string, AdErrorInfo, AdInfo>? DisplayFailed;

    public event Action<AdType, string, AdInfo>? Hidden;

    public event Action<AdType, string, AdReward, AdInfo>? RewardReceived;

    /// <summary>
    /// A loaded ad is announced again without a new fetch, and a load under way is left to announce
    /// itself.
    /// </summary>
    public void Load(AdType type, string unitId)
    {
        var unit = Unit(type, unitId);
        if (unit.Ad is not null)
            Later(() => AnnounceLoad(unit));
        else if (!unit.IsLoading)
            LoadAndAnnounce(unit).Forget();
    }

    public bool IsReady(AdType type, string unitId) => _units.GetValueOrDefault((type, unitId))?.Ad is not null;

    public void Show(AdType type, string unitId)
    {
        var unit = Unit(type, unitId);
        RecordUnit("show", unit);
        var ad = unit.Ad;
        // Taken out before the checks, so a show uses up the ad even when it fails, and the next
        // one needs a new load.
        unit.Ad = null;
        if (ad is null)
            FailToShow(unit, Describe(unit, ""), "No ad is loaded.");
        else if (_isShowing)
            FailToShow(unit, ad, "Another ad is on the screen.");
        else if (unit.Behaviour.FailsToShow || Mode == ServiceMode.Fail)
            FailToShow(unit, ad, "The ad could not be shown.");
        else
            Present(unit, ad).Forget();
    }

    private async Task LoadAndAnnounce(LocalAdUnit unit)
    {
        await Fetch(unit);
        AnnounceLoad(unit);
    }

    private void FailToShow(LocalAdUnit unit, AdInfo ad, string reason) =>
        Later(() => DisplayFailed?.Invoke(unit.Type, unit.Id, new AdErrorInfo(AdErrorCode.DisplayFailed, reason), ad));

    private async Task Present(LocalAdUnit unit, AdInfo ad)
    {
        // Set before the first await, so that a second Show in the same frame already fails.
        _isShowing = true;
        await Wait.Unpaused.NextFrame();
        using (App.Pause())
        {
            var screen = Scene.Overlay.AddChild(new FullScreenAd(unit.Type, SampleAd.Number(unit), () => Click(unit, ad), Reward));
            Later(() => Displayed?.Invoke(unit.Type, unit.Id, ad));
            CountImpression(unit, ad);
            await Wait.Unpaused.Until(() => !screen.IsAlive);
        }
        _isShowing = false;
        RecordUnit("close", unit);
        // A reward is announced after one frame and this after three, so a reward earned just
        // before closing still comes first.
        Later(() => Hidden?.Invoke(unit.Type, unit.Id, ad), FramesBeforeHidden);

        void Reward()
        {
            RecordUnit("reward", unit);
            Later(() => RewardReceived?.Invoke(unit.Type, unit.Id, new AdReward("reward", 1), ad));
        }
    }
}
