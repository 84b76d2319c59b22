/*
 * Runs the whole game with header bidding stalled and checks that banner, interstitial and
 * rewarded ads still appear, each with one logged bid error.
 */
namespace Vitrail.Game.Tests.Ads;

public class HeaderBiddingTests
{
    [Fact]
    public async Task ABidThatNeverAnswersHoldsUpNoAd()
    {
        // The two -1 values lift new-player protection and the wait is cut to one second, so a
        // missing interstitial could not be blamed on those limits.
        using var player = new Player
        {
            Settings = { ["Services:HeaderBidding:Mode"] = "Stall" },
            Launch = { ["AdProtectPeriod"] = -1, ["AdProtectTime"] = -1, ["InterstitialAdWaitTime"] = 1 },
        };
        await player.Play(async game =>
        {
            game.WatchesInterstitials = true;
            await game.Launched();
            await game.Until(AdSystemBridge.Instance.IsHasInterAD, seconds: 8);
            await game.Tap(game.Pictures[0]);
            await game.WatchAd(seconds: 1);
            await game.ReadyToPaint();
            await game.WaitFor<BannerStrip>(seconds: 8);
            await game.Seconds(0.5);
            game.Screenshot("ad-banner-without-bid");

            // With no hints left, tapping Hint asks for a rewarded ad.
            PlayerModel.Instance.ItemTipsCount = 0;
            await game.PaintAreas(1);
            await game.RewardedAdReady();
            await game.Tap("Hint");
            await game.WatchAd();
            await game.Seconds(4);
            Assert.Equal(1, PlayerModel.Instance.ItemTipsCount);

            // Order sorts the types alphabetically, so the order of failing does not matter.
            var errors = game.Ads.Journal.Read("localParameter").Where(entry => (string?)entry["key"] == "amazon_ad_error");
            Assert.Equal(["Banner", "Interstitial", "Rewarded"], errors.Select(entry => (string?)entry["type"]).Order());
        });
    }
}
