/*
 * Watches how the banner arrives and leaves while a picture is painted, and how the palette and
 * the picture make room for it. HasBanner and the Fill of the banner unit decide when one can
 * come; low memory together with the launch timer makes it go. The layout has two speeds: with a
 * resting player it changes at once, while during play the picture waits for a pause and the
 * palette for the finger to lift. AssertCentredAbovePalette describes the settled state, and the
 * tests measure places before the change to compare with those after it.
 */
namespace Vitrail.Game.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// The least gap between the lower edge of the picture and the top of the bottom bar.
    /// </summary>
    private const float ClearOfPalette = 16;

    /// <summary>Longer than the player's pause after which the picture makes room for the banner, and the glide that follows.</summary>
    private const double AfterThePause = 2;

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
            // Opening the picture must not bring the banner at once; it follows within the next
            // two seconds.
            Assert.Empty(game.All<BannerStrip>());
            var banner = await game.WaitFor<BannerStrip>(seconds: 2);
            // The picture may still be waiting for a pause or gliding, so the layout is checked
            // only after both.
            await game.Seconds(AfterThePause);
            AssertCentredAbovePalette(game.Painting.View, banner.WorldRect.Top);
            await game.PaintAreas(1);
            game.Screenshot($"ad-banner-{width}");

            await game.LeavePicture();
            await game.Seconds(1);
            Assert.Empty(game.All<BannerStrip>());
        });
    }

    [Theory]
    [InlineData(540, 960, "pane")]
    [InlineData(960, 1280, "pane")]
    [InlineData(540, 960, "swatch")]
    [InlineData(960, 1280, "swatch")]
    [InlineData(960, 1280, "drag")]
    public async Task ABannerThatArrivesDuringPlayMovesNeitherTheAimedPaneNorTheHeldSwatchUntilThePlayerPauses(
        int width, int height, string then)
    {
        // No banner can be filled at first, so the test itself decides that it arrives in the
        // middle of play.
        using var player = new Player { WindowSize = (width, height), HasBanner = false };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            // Painting an area makes the player count as busy, which is what holds the picture in
            // place later.
            await game.PaintAreas(1);
            var (page, view) = (game.Painting, game.Painting.View);
            // Places are measured next, and they would be worthless while the canvas is still
            // moving.
            await game.Until(() => !view.Canvas.Scroll.isReseting);
            var centre = view.Canvas.WorldRect.Centre;
            // Takes the unfilled pane nearest the middle of the canvas, well away from the edges
            // where a tap could miss it.
            var pane = page.CurrentPlan!.Regions.Values.Where(area => !area.BeingFilled)
                .MinBy(area => Vector2.Distance(game.PlaceOf(area), centre))!;
            // The swatch belongs to the plan after the current one. Both places are noted before
            // the banner comes.
            var (aimed, next) = (game.PlaceOf(pane), page.CurrentPlan.Index + 1);
            var swatch = view.Palette.ItemOf(next)!;
            var held = swatch.WorldRect;
            if (then == "swatch")
                InputRouter.Current.PointerDown(InputRouter.MouseId, held.Centre);

            // From here a request can succeed. The banner comes at the next retry, hence the
            // longer wait.
            game.Ads.Unit(AdType.Banner, KeyModel.Instance.MaxBanner).Behaviour.Fill = 1;
            var banner = await game.WaitFor<BannerStrip>(seconds: 6);
            await game.Seconds(0.5);
            game.Screenshot($"banner-{then}-{width}");
            if (then == "swatch")
            {
                // The palette rises over the banner only once the finger has lifted.
                Assert.InRange(Vector2.Distance(swatch.WorldRect.Centre, held.Centre), 0, 1);
                InputRouter.Current.PointerUp(InputRouter.MouseId, held.Centre);
                // Two frames suffice because the palette moves at once after the release and does
                // not glide.
                await game.Frames(2);
                Assert.InRange(view.Palette.WorldRect.Y - banner.WorldRect.Top, -0.5f, 0.5f);
                return;
            }
            Assert.InRange(Vector2.Distance(game.PlaceOf(pane), aimed), 0, 1);
            if (then == "drag")
            {
                // A view that the player has moved since stays the player's, and the button that resets it shows.
                await game.Drag(view.Canvas.WorldRect.Centre, new Vector2(0, -60));
                // Moving the view by hand must cancel the glide that was still to come. After the
                // pause the picture therefore has to be where the drag left it.
                var moved = view.Canvas.Picture.WorldRect.Centre;
                await game.Seconds(AfterThePause);
                Assert.InRange(Vector2.Distance(view.Canvas.Picture.WorldRect.Centre, moved), 0, 1);
                Assert.True(view.Reset.AcceptsInput);
                return;
            }
            // Taps the place noted before the banner came: a player who had already aimed must
            // still hit the same pane.
            await game.Tap(aimed);
            await game.Until(() => pane.BeingFilled, seconds: 2, $"area {pane.Source.Index} to be filled");

            // Once the player pauses, the picture glides to the middle of the room that is left.
            await game.Seconds(AfterThePause);
            game.Screenshot($"banner-after-pause-{width}");
            AssertCentredAbovePalette(view, banner.WorldRect.Top);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task ABannerThatArrivesWhileThePlayerRestsCentresThePictureAboveThePaletteAtOnce(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height), HasBanner = false };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            // Here the pause is over before the banner arrives, the opposite of the test above.
            await game.Seconds(AfterThePause);

            game.Ads.Unit(AdType.Banner, KeyModel.Instance.MaxBanner).Behaviour.Fill = 1;
            var banner = await game.WaitFor<BannerStrip>(seconds: 6);
            // Only two frames are allowed, too few for a glide, so the picture has to jump to its
            // new place.
            await game.Frames(2);
            game.Screenshot($"banner-at-rest-{width}");
            AssertCentredAbovePalette(game.Painting.View, banner.WorldRect.Top);
        });
    }

    [Theory]
    [InlineData(540, 960, "held")]
    [InlineData(960, 1280, "held")]
    [InlineData(540, 960, "resting")]
    [InlineData(960, 1280, "resting")]
    public async Task ABannerThatGoesMidPictureBringsThePaletteDownOnceNoFingerIsDownAndGivesThePictureTheRoom(
        int width, int height, string then)
    {
        // The launch values start the timer that checks the memory. It finds nothing to do until
        // the test reports that memory is short.
        using var player = new Player
        {
            WindowSize = (width, height),
            Launch = { ["timer_memory_gb"] = 16, ["timer_time"] = 1, ["timer_low_memory"] = true, ["is_timer_run"] = true },
        };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            var banner = await game.WaitFor<BannerStrip>(seconds: 2);
            await game.PaintAreas(1);
            await game.Seconds(AfterThePause);
            var (page, view) = (game.Painting, game.Painting.View);
            AssertCentredAbovePalette(view, banner.WorldRect.Top);
            game.Screenshot($"banner-shown-{width}");
            // Notes the two heights the palette can have: the bottom of the page, where it ends
            // without a banner, and its present place on top of it.
            var (bottom, raised) = (view.BottomBar.Parent!.WorldRect.Y, view.Palette.WorldRect.Y);
            var centre = view.Canvas.WorldRect.Centre;
            var pane = page.CurrentPlan!.Regions.Values.Where(area => !area.BeingFilled)
                .MinBy(area => Vector2.Distance(game.PlaceOf(area), centre))!;
            var aimed = game.PlaceOf(pane);
            // The finger goes down while the banner is still there and stays down until after it
            // has gone.
            if (then == "held")
                InputRouter.Current.PointerDown(InputRouter.MouseId, aimed);

            // The timer that closes the banner while memory is short.
            game.Player.Facts.IsLowOnMemory = true;
            await game.Until(() => !game.All<BannerStrip>().Any(), seconds: 3);
            if (then == "resting")
            {
                // With no finger down and the pause over, palette and picture must both have
                // settled after two frames.
                await game.Frames(2);
                game.Screenshot($"banner-gone-at-rest-{width}");
                AssertCentredAbovePalette(view, bottom);
                return;
            }

            // A press under way ends on the place where it began: held long enough, it fills the pane under the finger.
            await game.Until(() => pane.BeingFilled, seconds: 2, $"area {pane.Source.Index} to be filled");
            Assert.InRange(Vector2.Distance(game.PlaceOf(pane), aimed), 0, 1);
            // The banner has gone, but the palette stays raised as long as the finger is down.
            Assert.InRange(view.Palette.WorldRect.Y - raised, -0.5f, 0.5f);
            InputRouter.Current.PointerUp(InputRouter.MouseId, aimed);
            await game.Frames(2);
            // The release brings the palette down at once, but the picture must still not move
            // under a player who has just touched it.
            Assert.InRange(view.Palette.WorldRect.Y - bottom, -0.5f, 0.5f);
            Assert.InRange(Vector2.Distance(game.PlaceOf(pane), aimed), 0, 1);

            // Once the player pauses, the picture glides to the middle of the larger room.
            await game.Seconds(AfterThePause);
            game.Screenshot($"banner-gone-after-pause-{width}");
            AssertCentredAbovePalette(view, bottom);
        });
    }

    [Fact]
    public async Task BannerRevenueAddsUpAcrossARestartAndIsReportedAtTheTenthImpression()
    {
        // A new impression each second, worth 0.25, makes the sums easy to follow.
        using var player = new Player
        {
            Settings = { ["Services:Ads:Banner:RefreshSeconds"] = "1", ["Services:Ads:Banner:Revenue"] = "0.25" },
        };
        // Six impressions store 6 × 0.25 = 1.5 and report nothing. After the restart the fourth of
        // the next five is the tenth in all, which reports 10 × 0.25 = 2.5 and starts the sum
        // again, so the eleventh leaves 0.25.
        foreach (var impressions in (int[])[6, 5])
        {
            await player.Play(async game =>
            {
                await game.Launched();
                await game.OpenPicture();
                // The units count only the impressions of this session, so the second one waits
                // for 5 and not for 11.
                await game.Until(() => game.Ads.Units.Sum(unit => unit.Impressions) == impressions);
                // Leaving the picture ends the refreshing, so the stored sum no longer changes
                // when it is read.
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
        // Two obstacles at once: header bidding fails and the ad unit has nothing to fill. Only
        // the second is lifted later, so the banner must manage without a bid.
        using var player = new Player
        {
            Settings = { ["Services:HeaderBidding:Mode"] = "Fail" },
            HasBanner = false,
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

            // Short memory has to close a banner that is showing, and the end of the shortage has
            // to bring one back without the picture being opened again.
            game.Player.Facts.IsLowOnMemory = true;
            await game.Until(() => !game.All<BannerStrip>().Any(), seconds: 3);
            game.Player.Facts.IsLowOnMemory = false;
            await game.WaitFor<BannerStrip>(seconds: 3);
        });
    }

    /// <summary>
    /// The palette sits on the banner or on the bottom of the page, and the picture in the middle of the room above it,
    /// clear of the palette.
    /// </summary>
    private static void AssertCentredAbovePalette(GamingView view, float bottom)
    {
        Assert.InRange(view.Palette.WorldRect.Y - bottom, -0.5f, 0.5f);
        Assert.InRange(Vector2.Distance(view.Canvas.Picture.WorldRect.Centre, view.Canvas.WorldRect.Centre), 0, 1);
        // Y is the lower edge of a rectangle and Top its upper one, so heights grow upwards.
        Assert.True(view.Canvas.Picture.WorldRect.Y >= view.BottomBar.WorldRect.Top + ClearOfPalette,
            "The picture reaches under the palette.");
        // The reset button shows when the player has moved the view. In the settled state the game
        // has placed the picture itself, so it must not be offered.
        Assert.False(view.Reset.AcceptsInput, "The button that resets the view shows.");
    }
}
