namespace Vitrail.Game.Tests.Ads;

public class BannerTests
{
    private const float ClearOfPalette = 16;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task TheBannerComesAfterASecondLiftsThePaletteAndLeavesWithThePicture(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            Assert.Empty(game.All<BannerStrip>());
            var banner = await game.WaitFor<BannerStrip>(seconds: 2);
            await game.PaintAreas(1);
            await game.Seconds(1);
            game.Screenshot($"ad-banner-{width}");
            Assert.InRange(game.Painting.View.Palette.WorldRect.Y - banner.WorldRect.Top, -0.5f, 0.5f);
            // The picture moves up with the palette, so that it stays clear of it.
            Assert.True(game.Painting.View.Canvas.Picture.WorldRect.Y >= game.Painting.View.BottomBar.WorldRect.Top + ClearOfPalette);

            await game.LeavePicture();
            await game.Seconds(1);
            Assert.Empty(game.All<BannerStrip>());
        });
    }

    [Fact]
    public async Task BannerRevenueAddsUpAcrossARestartAndIsReportedAtTheTenthImpression()
    {
        using var player = new Player
        {
            Settings = { ["Services:Ads:Banner:RefreshSeconds"] = "1", ["Services:Ads:Banner:Revenue"] = "0.25" },
        };
        foreach (var impressions in (int[])[6, 5])
        {
            await player.Play(async game =>
            {
                await game.Launched();
                await game.OpenPicture();
                await game.Until(() => game.Ads.Units.Sum(unit => unit.Impressions) == impressions);
                await game.LeavePicture();
                await game.Seconds(3);
                string?[] reports = impressions == 6 ? [] : ["2.5"];
                Assert.Equal(reports, game.Sent("ad_revenue_default").Select(sent => sent["value"]));
                Assert.Equal(impressions == 6 ? "1.5" : "0.25", Device.Store.GetString("BannerRevenueSum"));
            });
        }
    }

    [Fact]
    public async Task ABannerWithoutABidOrAFillComesAtARetryAndGoesWhileMemoryIsShort()
    {
        using var player = new Player
        {
            Settings = { ["Services:HeaderBidding:Mode"] = "Fail", ["Services:Ads:Banner:Fill"] = "0" },
            Launch = { ["timer_memory_gb"] = 16, ["timer_time"] = 2.7, ["timer_low_memory"] = true, ["is_timer_run"] = true },
        };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.Seconds(3);
            Assert.Empty(game.All<BannerStrip>());
            game.Ads.Unit(AdType.Banner, KeyModel.Instance.MaxBanner).Behaviour.Fill = 1;
            await game.WaitFor<BannerStrip>(seconds: 6);

            game.Player.Facts.IsLowOnMemory = true;
            await game.Until(() => !game.All<BannerStrip>().Any(), seconds: 3);
            game.Player.Facts.IsLowOnMemory = false;
            await game.WaitFor<BannerStrip>(seconds: 3);
        });
    }
}
