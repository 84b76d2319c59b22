using Vitrail.Game.Ads;

namespace Vitrail.Game.Painting.Result;

/// <summary>Offers to remove the watermark for an ad. The callback that it is shown with runs only when the reward is earned.</summary>
public sealed class WatermarkController() : DialogPage(hideSeconds: 0.3f, Ease.OutQuart)
{
    private Action? _callbackSuccess;

    public override Task Show(Action?[]? callbacks) => Appear(() => _callbackSuccess = callbacks?.FirstOrDefault());

    public void OnClickWatchAD() => WatchAD().Forget();

    protected override void OnShowing() => AdSystemBridge.Instance.OnRewardADEntryShow(WatermarkOffer.Trigger);

    private async Task WatchAD()
    {
        if (!IsOpen || !await WatermarkOffer.Watch())
            return;

        // The reward is due even if the dialog was closed while the ad was loading.
        Interlocked.Exchange(ref _callbackSuccess, null)?.Invoke();
        Dismiss();
        WatermarkOffer.ReportUsed();
    }
}
