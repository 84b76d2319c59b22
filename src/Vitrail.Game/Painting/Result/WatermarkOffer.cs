using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Result;

/// <summary>The rewarded ad for which a picture loses its watermark.</summary>
public static class WatermarkOffer
{
    public const string Trigger = "watermark";
    private const string Item = "removewatermark";

    /// <summary>Answers whether the reward was earned, and tells the player if it was not.</summary>
    public static async Task<bool> Watch()
    {
        EventTracker.ResultClickWatermarkAd(GamingModel.Instance.LevelUuid, GamingModel.Instance.OpenFromPage);
        var earned = await AdSystemBridge.Instance.ShowRewarded(Trigger);
        if (earned)
            ConfigModel.Instance.ResetAdTimer();
        else
            UtilUI.ShowToast("toast/ADNotReady");
        return earned;
    }

    public static void ReportUsed()
    {
        EventTracker.GetItems(Item);
        EventTracker.UseItems(Item);
    }
}
