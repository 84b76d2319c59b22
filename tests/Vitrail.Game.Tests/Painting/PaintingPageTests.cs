/*
 * Plays the painting page through the whole game: each test starts a Player with its own window,
 * launches, opens a picture, and acts by taps, wheel, drags and the back key before it checks the
 * page, the saved progress and the events sent. Tests about survival call Play twice on one
 * Player, so that the second session reads what the first one saved. Tests about finishing leave
 * or disturb the page at awkward moments and check that the picture is still counted and kept.
 * Tests about layout compare world rectangles, in which Y is the lower edge and Top the upper, and
 * share the helpers at the end. The waits between steps matter, since fills, zooms and page
 * changes go on over several frames.
 */
using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

public class PaintingPageTests
{
    [Fact]
    public async Task ATapOnTheTopRowOfAPaneFillsThatPaneAndNotTheOneOfItsColourAbove()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            // The first two bands share colour 1, so a tap that lands in the wrong one still fills
            // something, and only the history tells which. The seam is 2048 / 3 in whole numbers,
            // 682, and the tap at 682.5 is the middle of that row.
            await OpenBands(game, 1, 1, 2);
            var (canvas, seam) = (game.Painting.View.Canvas, 2048 / 3);
            // Zooms far in around the seam, so that half a picture pixel is a clear distance on
            // the screen.
            await game.Wheel(canvas.ToScreen(new Vector2(1024, seam)), 50);
            await game.Seconds(1);
            // The screen position is worked out anew, because the zoom has changed where picture
            // points lie.
            await game.Tap(canvas.ToScreen(new Vector2(1024, seam + 0.5f)));
            await game.Until(() => game.Painting.Record.CurrentHistory.Length > 0);
            Assert.Equal([1], game.Painting.Record.CurrentHistory);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APictureLeftAtOnceAfterItsLastFillIsFinishedOnce(bool forAnother)
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var other = game.Pictures[0].Level!;
            var level = await OpenBands(game, 1, 2);
            // The count is taken before painting, so that the test can ask for a rise of exactly
            // one.
            var (finishes, finished) = (0, AppModel.Instance.CurrentFinishLevelCount);
            Bus.On<ComEventFinishPic>(_ => finishes++);
            // Both bands are filled and the page is left with no wait in between, so leaving meets
            // a finish that is still under way.
            await game.PaintAreas(2);
            if (forAnother)
                GamingSystem.Instance.OnClickLevelItem(other, ShowInPage.Library, "", 0);
            else
                UtilUI.HideGamingPage();

            // Also holds when no painting page is left at all, which is how leaving for home ends.
            await game.Until(() => game.All<GamingController>().All(page => page.Record.Level.LevelUuid != level.LevelUuid));
            // Leaves time for a second finish to arrive, which the counts below would then show.
            await game.Seconds(2);
            Assert.Equal((1, finished + 1), (finishes, AppModel.Instance.CurrentFinishLevelCount));
            // The event must have been sent once, and for the picture that was left rather than
            // the one opened after it.
            Assert.Equal(level.LevelUuid, Assert.Single(game.Sent("img_finish"))["id"]);
            Assert.True(level.Progress.IsCompleted);
            Assert.Equal(level.LevelUuid, GallerySystem.Instance.GetGalleryCompletedByIndex(0)?.LevelUuid);
            // Finishing the first picture must not take the player away from the one chosen
            // instead.
            if (forAnother)
                Assert.Equal(other.LevelUuid, game.Painting.Record.Level.LevelUuid);
        });
    }

    [Fact]
    public async Task EscAtOnceAfterATapOnTheLastPaneLeadsThroughTheResult()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await OpenBands(game, 1, 2);
            await game.PaintAreas(2);
            // Back comes straight after the last fill, with no time given for the finish to lead
            // on by itself.
            await game.Back();
            await game.ResultReady();
            Assert.Single(game.Sent("img_finish"));
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task AFinishedPictureIsDrawnFromItsOwnCanvasAfterAnotherPageUsedTheCopier()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenArchive("corners", Corners.Read("corners.zip"));

            // As a result page that was still setting up its replay would.
            GameResultCloner.Instance.Init(
                GamingModel.Instance.GamingRenderConfig, new Vector2(100), GamingModel.Instance.TextureStencil!, null, null, mesh: null);
            // Finishes the picture while the shared copier still holds the setup made just above,
            // so the corners can show only if finishing does not rely on that setup.
            game.Painting.DebugFinishLevel();
            await game.Until(() => GamingModel.Instance.TextureResult is not null);
            // The result and the library's thumbnail are checked separately, as each is a texture
            // of its own.
            Corners.AssertShownIn(GamingModel.Instance.TextureResult!.ReadPixels());
            Corners.AssertShownIn(level.Thumbnail.Texture!.ReadPixels());
            await game.ResultReady();
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task AFinishedPictureWhoseMemoryIsTakenBeforeItsResultIsDrawnIsKeptAndTheLibraryReturns()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            game.Painting.DebugFinishLevel();
            // Two frames let the finish begin, yet leave the result undrawn when the memory is
            // taken below.
            await game.Frames(2);

            // As another picture's load does, after that picture's result page had used the copier.
            GameResultCloner.Instance.Init(
                GamingModel.Instance.GamingRenderConfig, new Vector2(100), GamingModel.Instance.TextureStencil!, null, null, mesh: null);
            GamingSystem.Instance.ClearLevelMemory(leave: false);

            // With its textures gone the result cannot be shown, so the way out is the library,
            // and the wait fails if that takes longer than 10 seconds.
            await game.Until(() => game.IsAtHome && game.IsOpen(PageType.Library), seconds: 10, "the library");
            Assert.Empty(game.All<GamingController>());
            // Losing the textures must not lose the completion.
            Assert.True(level.Progress.IsCompleted);
        });
    }

    [Fact]
    public async Task EscOnAFinishedPictureThatHasNotLeftYetLeadsThroughItsResult()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            // Areas are filled directly rather than by taps, and those already filled are passed
            // over.
            foreach (var area in GamingModel.Instance.LevelAreas.Values.Where(area => !area.BeingFilled))
                game.Painting.FillAreaImmediately(area);
            await game.Seconds(1);
            // Establishes the case under test: all is filled, yet the page is still ready and has
            // not moved on to the result.
            Assert.True(game.Painting.IsReady);

            await game.Back();
            await game.ResultReady();
            await game.GoToLibrary();
        });
    }

    [Fact]
    public async Task APaintedAreaTotalBeyondTheWholeNumbersCountsOnAndReadsAsTheLargestOfThem()
    {
        // One more than an int can hold, 2147483648. After two fills the long total is 2147483650,
        // while the achievement's int value stays at 2147483647 instead of wrapping to a negative
        // number.
        const long beyond = int.MaxValue + 1L;
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            AppModel.Instance.CurrentPaintAreaCount = beyond;
            await game.OpenPicture();
            await game.PaintAreas(2);
            var glazier = AchievementMgr.Instance.Chains.Single(chain => chain.Info.TitleKey == "master_glazier");
            Assert.Equal((beyond + 2, int.MaxValue), (AppModel.Instance.CurrentPaintAreaCount, glazier.GetValue()));
            Assert.DoesNotContain(game.Events, sent => sent.Name.StartsWith("registration_complete_img", StringComparison.Ordinal));
        });
        // A second session of the same player shows that the total is also saved and loaded beyond
        // the range of an int.
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(beyond + 2, AppModel.Instance.CurrentPaintAreaCount);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public async Task ThreeFillsSurviveClosingTheWindowAtOnce(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.Tap(game.Pictures[0]);
            // Short enough to catch the loading view for its screenshot, before the page is ready.
            await game.Seconds(0.55);
            game.Screenshot($"loading-{width}");
            await game.ReadyToPaint();
            game.Screenshot($"painting-{width}");
            await game.Until(() => game.All<GuideHand>().Any());
            await game.Seconds(1);
            game.Screenshot($"guide-{width}");
            // The session ends right after these fills without leaving the picture, so the fills
            // must have been saved by then or on closing.
            await game.PaintAreas(3);
            Assert.Empty(game.All<GuideHand>());
        });
        await player.Play(async game =>
        {
            await game.Launched();
            // The saved history is checked before the picture is opened, and the areas it restores
            // are checked after.
            Assert.Equal(3, GallerySystem.Instance.GetGalleryInProgressByIndex(0)?.Progress.LevelPlaybackIndex?.Length);
            await game.OpenPicture();
            Assert.Equal(3, GamingModel.Instance.LevelAreas.Values.Count(area => area.BeingFilled));
            await game.PaintAreas(120);
            await game.Seconds(1);
            game.Screenshot($"half-painted-{width}");
            await game.LeavePicture();
            game.Screenshot($"library-painted-{width}");
        });
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    [InlineData(960, 1280, true)]
    [InlineData(960, 1280, false)]
    public async Task EveryPaneInViewTakesItsTapWhileTheFitButtonShowsAndTheButtonStillFitsTheView(
        int width, int height, bool banner)
    {
        using var player = new Player { WindowSize = (width, height), HasBanner = banner };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.WaitFor<GuideHand>();
            await game.PaintAreas(1);
            Assert.Equal(banner, game.All<BannerStrip>().Any());
            var (page, view) = (game.Painting, game.Painting.View);
            var canvas = view.Canvas;
            var centre = canvas.WorldRect.Centre;
            // Zoom, position and the button's state are compared together and exactly, so the
            // slightest movement or a press of the fit button shows as a difference.
            var viewNow = () => (canvas.Scroll.Zoom, canvas.ContentPosition, view.Reset.AcceptsInput);
            // With 0 notches the picture keeps its fitted size and is only moved; with 8 it is
            // zoomed in first.
            foreach (var (zoom, notches) in ((string, float)[])[("fit", 0), ("middle", 8)])
            {
                await FitView(game);
                await game.Wheel(centre, notches);

                // The picture's lower right corner is brought to the button, where its panes would lie under it.
                var (button, picture) = (view.Reset.WorldRect, canvas.Picture.WorldRect);
                // The drag is the button's centre less the picture's lower right corner. With that
                // corner at (540, 200) and the button's centre at (500, 250), the picture moves by
                // (-40, 50).
                await game.Drag(centre, button.Centre - new Vector2(picture.Right, picture.Y));
                // Places are measured only once the picture has stopped moving and the button is
                // fully shown, otherwise they would be out of date by the time of the taps.
                await game.Until(() => !canvas.Scroll.isReseting && view.Reset.Alpha == 1);
                game.Screenshot($"fit-button-{zoom}-{width}{(banner ? "-banner" : "")}");
                var (top, bottom) = (view.TopBar.WorldRect.Y, view.BottomBar.WorldRect.Top);
                // In view means between the window's sides and between the two bars; areas under
                // the button are deliberately kept in.
                var inView = GamingModel.Instance.LevelAreas.Values
                    .Where(area => game.PlaceOf(area) is { X: > 0, Y: > 0 } place && place.X < width && place.Y > bottom && place.Y < top)
                    .ToList();
                var nearest = inView.Where(area => !area.BeingFilled).MinBy(area => Vector2.Distance(game.PlaceOf(area), button.Centre))!;
                var before = viewNow();
                // The long press picks the pane's colour. This also prepares the taps below, which
                // fill only areas of the chosen colour.
                await game.Press(game.PlaceOf(nearest), seconds: 1.5);
                await game.Frames(3);
                Assert.True(page.CurrentPlan == nearest.MyGroup && before == viewNow(),
                    $"a long press on area {nearest.Source.Index} at the {zoom} zoom picked {page.CurrentPlan?.Index}"
                        + $" and left the view at {viewNow()}, from {before}");
                // Each area in view is tapped, whatever its colour. View and choice are read again
                // each round, because a fill may finish a colour and change the choice.
                foreach (var area in inView)
                {
                    (before, var selected) = (viewNow(), page.CurrentPlan == area.MyGroup);
                    await game.Tap(game.PlaceOf(area));
                    await game.Frames(3);
                    Assert.True(before == viewNow(),
                        $"a tap on area {area.Source.Index} at the {zoom} zoom moved the view from {before} to {viewNow()}");
                    // An area of another colour need not fill; for it, only the unmoved view
                    // counts.
                    Assert.True(!selected || area.BeingFilled, $"a tap on area {area.Source.Index} at the {zoom} zoom did not fill it");
                }
                // Its colour was picked by the long press, so it has to be filled by now. This
                // keeps the loop from passing without a single fill.
                Assert.True(nearest.BeingFilled);
            }

            // The strip ends before the button, and still brings its last swatch into view.
            var lastColour = GamingModel.Instance.LevelGroups.Last(group => !group.IsFinished);
            var (strip, last) = (view.Palette.WorldRect, view.Palette.ItemOf(lastColour.Index)!);
            // Four window widths to the left, meant to carry the strip to its end.
            await game.Drag(strip.Centre, new Vector2(-4 * width, 0));
            await game.Seconds(1);
            game.Screenshot($"fit-button-palette-end-{width}{(banner ? "-banner" : "")}");
            Assert.True(strip.Right <= view.Reset.WorldRect.X && last.WorldRect.Right <= strip.Right,
                $"the last swatch ends at {last.WorldRect.Right}, the strip at {strip.Right},"
                    + $" and the button begins at {view.Reset.WorldRect.X}");
            await game.Tap(last);
            Assert.Equal(lastColour, page.CurrentPlan);

            // FitView does nothing when the button takes no input, so this makes sure that the
            // button is really tapped.
            Assert.True(view.Reset.AcceptsInput);
            await FitView(game);
            await game.Seconds(1);
            game.Screenshot($"fit-button-gone-{width}{(banner ? "-banner" : "")}");
            Assert.Equal(AppModel.Instance.GamingScaleDefault, canvas.Scroll.Zoom);
            Assert.InRange(canvas.ContentPosition.Length(), 0, 1);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task NeitherTheWheelNorAPinchZoomsThePictureOutFarBelowTheSizeThatFitsTheView(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            var (canvas, fitted) = (game.Painting.View.Canvas, AppModel.Instance.GamingScaleDefault);
            // The limit is a share of the fitted zoom, so it differs with the size of the window.
            var floor = GamingModel.Instance.GamingRenderConfig.minScale * fitted;
            var centre = canvas.WorldRect.Centre;
            // Far more notches than needed, so that the limit and not the wheel decides where the
            // zoom stops.
            await game.Wheel(centre, -50);
            game.Screenshot($"wheel-out-{width}");
            Assert.Equal(floor, canvas.Scroll.Zoom, tolerance: 0.001f);

            // Zooms in a little first, so that the pinch has a way to go. Fingers closing from 400
            // to 40 ask for a tenth of the zoom, well past the limit.
            await game.Wheel(centre, 4);
            await game.Pinch(centre, from: 400, to: 40);
            await game.Seconds(0.5);
            Assert.Equal(floor, canvas.Scroll.Zoom, tolerance: 0.001f);
        });
    }

    [Theory]
    [InlineData(960, 1280, true)]
    [InlineData(960, 1280, false)]
    [InlineData(540, 960, true)]
    public async Task AfterAResizeTheFittedPictureFitsTheNewRoomAndAZoomedOneKeepsItsZoomWithinTheNewLimits(
        int width, int height, bool banner)
    {
        using var player = new Player { WindowSize = (width, height), HasBanner = banner };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.WaitFor<GuideHand>();
            await game.Seconds(3);
            await FitView(game);
            Assert.Equal(banner, game.All<BannerStrip>().Any());
            var (view, minScale) = (game.Painting.View, GamingModel.Instance.GamingRenderConfig.minScale);
            var canvas = view.Canvas;
            (int Width, int Height)[] sizes = [(1100, 1300), (540, 960), (1280, 1280), (960, 1280), (540, 960), (width, height)];
            // The list both grows and shrinks the window and ends at the starting size, so the
            // zoomed round below begins where this one did.
            foreach (var size in sizes)
            {
                await game.Resize(size);
                await game.Seconds(1);
                game.Screenshot($"resized-fitted-{width}-to-{size.Width}x{size.Height}{(banner ? "-banner" : "")}");
                AssertFittedBetweenTheBars(game, size, $"at the fitted view after a resize to {size}");
            }

            await game.Wheel(canvas.WorldRect.Centre, 3);
            foreach (var size in sizes)
            {
                // Moves the picture off its middle; a resize that simply centred it again would
                // otherwise go unnoticed.
                await game.Drag(canvas.WorldRect.Centre, new Vector2(90, 60));
                await game.Seconds(1);
                // Remembers which point of the picture lies in the middle of the canvas, in the
                // picture's own units, which do not change with the window.
                var (zoomed, held) = (canvas.Scroll.Zoom, canvas.Picture.ToLocal(canvas.WorldRect.Centre));
                await game.Resize(size);
                await game.Seconds(1);
                Assert.True(Math.Abs(canvas.Scroll.Zoom - zoomed) < 0.001f,
                    $"a resize to {size} changed the zoom from {zoomed} to {canvas.Scroll.Zoom}");
                var middle = canvas.Picture.ToLocal(canvas.WorldRect.Centre);
                Assert.True(Vector2.Distance(middle, held) < 1,
                    $"a resize to {size} brought {middle} of the picture to the middle in place of {held}");
                AssertOnTheBannerOrTheBottom(game, $"zoomed, after a resize to {size}");
                Assert.True(view.Reset.AcceptsInput, $"the fit button is gone from a zoomed view after a resize to {size}");

                // The fit button fits the new room, and the wheel zooms out no further than just below that, or below the whole size.
                await FitView(game);
                AssertFittedBetweenTheBars(game, size, $"after the fit button at {size}");
                var fitted = canvas.Scroll.Zoom;
                await game.Wheel(canvas.WorldRect.Centre, -50);
                // The limit is taken from the fitted zoom or from 1, whichever is larger: a fitted
                // zoom of 0.8 gives minScale itself, one of 1.5 gives 1.5 times minScale.
                Assert.Equal(minScale * Math.Max(fitted, 1), canvas.Scroll.Zoom, tolerance: 0.001f);
                // Zooms in again, so that the next size also starts from a zoomed view.
                await game.Wheel(canvas.WorldRect.Centre, 6);
            }

            // A view zoomed out as far as it goes is brought within the limits of a larger room.
            await game.Resize((1280, 1280));
            await FitView(game);
            await game.Wheel(canvas.WorldRect.Centre, -50);
            await game.Resize((width, height));
            await game.Seconds(1);
            // Has to be read before FitView, which replaces this zoom with the fitted one that the
            // limit is then worked out from.
            var zoomedOut = canvas.Scroll.Zoom;
            await FitView(game);
            Assert.Equal(minScale * Math.Max(canvas.Scroll.Zoom, 1), zoomedOut, tolerance: 0.001f);

            // A picture opened after a resize at home fits the room that the window leaves now.
            await game.LeavePicture();
            // The window changes while no picture is open, so the fit has to be worked out on
            // opening and not taken from the last picture.
            await game.Resize((1280, 1280));
            await game.OpenPicture();
            await game.Seconds(3);
            AssertFittedBetweenTheBars(game, (1280, 1280), "when opened after a resize");
        });
    }

    /// <summary>
    /// Brings the view to its fitted state by the button, or leaves it alone when the button takes
    /// no input, which is how a fitted view shows itself. Returns only when the movement has ended
    /// and the button is gone, so callers can measure at once.
    /// </summary>
    private static async Task FitView(GameDriver game)
    {
        var view = game.Painting.View;
        if (!view.Reset.AcceptsInput)
            return;
        await game.Tap(view.Reset);
        await game.Until(() => !view.Canvas.Scroll.isReseting && !view.Reset.AcceptsInput);
    }

    /// <summary>
    /// The palette sits on the banner or the page's bottom, the canvas ends there, and the whole picture lies in the canvas's middle
    /// between the top bar and the palette, clear of both.
    /// </summary>
    private static void AssertFittedBetweenTheBars(GameDriver game, (int Width, int Height) size, string when)
    {
        var (view, picture) = (game.Painting.View, game.Painting.View.Canvas.Picture.WorldRect);
        var bottom = AssertOnTheBannerOrTheBottom(game, when);
        Assert.True(Math.Abs(view.Canvas.WorldRect.Y - bottom) <= 0.5f,
            $"{when} the canvas ends at {view.Canvas.WorldRect.Y}, the banner at {bottom}");
        Assert.True(Vector2.Distance(picture.Centre, view.Canvas.WorldRect.Centre) <= 1,
            $"{when} the picture's middle is at {picture.Centre}, the canvas's at {view.Canvas.WorldRect.Centre}");
        var (below, above) = (view.BottomBar.WorldRect.Top, view.TopBar.WorldRect.Y);
        // The picture needs 16 units of air above the lower bar but may touch the upper one. The
        // half unit at the sides allows for rounding.
        Assert.True(picture.Y >= below + 16 && picture.Top <= above && picture.X >= -0.5f && picture.Right <= size.Width + 0.5f,
            $"{when} the picture lies at {picture}, beyond the room from {below} to {above} and 0 to {size.Width}");
        Assert.False(view.Reset.AcceptsInput, $"{when} the fit button shows");
    }

    /// <returns>The banner's top, or the page's bottom.</returns>
    private static float AssertOnTheBannerOrTheBottom(GameDriver game, string when)
    {
        var view = game.Painting.View;
        // Only an active strip counts. Without one, the palette has to stand on the lower edge of
        // the bar's parent.
        var bottom = game.All<BannerStrip>().FirstOrDefault(strip => strip.Active)?.WorldRect.Top ?? view.BottomBar.Parent!.WorldRect.Y;
        Assert.True(Math.Abs(view.Palette.WorldRect.Y - bottom) <= 0.5f,
            $"{when} the palette ends at {view.Palette.WorldRect.Y}, the banner at {bottom}");
        return bottom;
    }

    /// <summary>
    /// Builds a picture with one band for each colour given, top band first, and opens it as an
    /// archive. The name passed to the opener, the packer and the password lookup must be the same,
    /// or the archive would be locked with another level's password.
    /// </summary>
    private static Task<LevelData> OpenBands(GameDriver game, params int[] colours) =>
        game.OpenArchive("bands", LayeredPicture.Bands(colours).Pack("bands", ConfigModel.Instance.GetLevelPassword("bands")));
}
