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
            await game.Seconds(0.5);
            var view = game.Painting.View;
            Assert.InRange(view.Palette.WorldRect.Y - banner.WorldRect.Top, -0.5f, 0.5f);

            // The picture stays where it was, and the view that fits it into the room left over is offered.
            Assert.True(view.Reset.AcceptsInput);
            await game.Tap(view.Reset);
            await game.Seconds(1);
            await game.PaintAreas(1);
            game.Screenshot($"ad-banner-{width}");
            Assert.True(view.Canvas.Picture.WorldRect.Y >= view.BottomBar.WorldRect.Top + ClearOfPalette);

            await game.LeavePicture();
            await game.Seconds(1);
            Assert.Empty(game.All<BannerStrip>());
        });
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(960, 1280, false)]
    [InlineData(540, 960, true)]
    [InlineData(960, 1280, true)]
    public async Task ABannerThatArrivesDuringPlayMovesNeitherTheAimedPaneNorTheHeldSwatch(int width, int height, bool holdSwatch)
    {
        using var player = new Player { WindowSize = (width, height), Settings = { ["Services:Ads:Banner:Fill"] = "0" } };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var (page, view) = (game.Painting, game.Painting.View);
            await game.Until(() => !view.Canvas.Scroll.isReseting);
            var centre = view.Canvas.WorldRect.Centre;
            var pane = page.CurrentPlan!.Regions.Values.Where(area => !area.BeingFilled).MinBy(area => Vector2.Distance(game.PlaceOf(area), centre))!;
            var (aimed, next) = (game.PlaceOf(pane), page.CurrentPlan.Index + 1);
            var swatch = view.Palette.ItemOf(next)!;
            var held = swatch.WorldRect;
            if (holdSwatch)
                InputRouter.Current.PointerDown(InputRouter.MouseId, held.Centre);

            game.Ads.Unit(AdType.Banner, KeyModel.Instance.MaxBanner).Behaviour.Fill = 1;
            var banner = await game.WaitFor<BannerStrip>(seconds: 6);
            await game.Seconds(0.5);
            if (holdSwatch)
            {
                // The palette rises over the banner only once the finger has lifted.
                game.Screenshot($"banner-held-{width}");
                Assert.InRange(Vector2.Distance(swatch.WorldRect.Centre, held.Centre), 0, 1);
                InputRouter.Current.PointerUp(InputRouter.MouseId, held.Centre);
                await game.Frames(2);
                Assert.InRange(view.Palette.WorldRect.Y - banner.WorldRect.Top, -0.5f, 0.5f);
                return;
            }
            game.Screenshot($"banner-arrives-{width}");
            Assert.InRange(Vector2.Distance(game.PlaceOf(pane), aimed), 0, 1);
            await game.Tap(aimed);
            await game.Until(() => pane.BeingFilled, seconds: 2, $"area {pane.Source.Index} to be filled");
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
