/*
 * Answers the game's advert calls without showing anything: the availability checks are false, the
 * banner calls are empty, and the tasks come back already completed.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class AdSystemBridge : Singleton<AdSystemBridge>
{
    public void Init() { }

    public void OnUpdate() { }

    public bool IsHasRewardAD() => false;

    public bool IsHasInterAD() => false;

    /// <summary>
    /// The callback is not invoked, so no caller may wait on it.
    /// </summary>
    public void ShowBanner(Action<float> onShown) { }

    public void HideBanner() { }

    public Task ShowADInterWhenEnter() => Task.CompletedTask;

    public Task ShowADInterWhenLeave() => Task.CompletedTask;

    public Task ShowADInterWhenHalf() => Task.CompletedTask;

    public Task ShowADInterWhenResultLeave() => Task.CompletedTask;

    /// <summary>
    /// The completed task carries false, so an awaiting caller goes straight on to its no-reward
    /// branch.
    /// </summary>
    public Task<bool> ShowRewarded(string trigger) => Task.FromResult(false);

    public void OnRewardADEntryShow(string reason) { }

    public Task<bool> ShowInterstitial(string trigger) => Task.FromResult(false);
}
