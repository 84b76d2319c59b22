/*
 * Plays the game's hints from grant to use: what a hint costs, which tip shows, and how the mark
 * on the hinted pane looks and ends. Tests of the mark mostly take a screenshot with it, call
 * StopMark, let a frame pass and take a plain one, so that the difference between the two is the
 * mark alone. HintedPicture and HintAt bring the game to a hinted pane. MarkFaults,
 * MarkDistanceFaults and SideFaults then read the pixels and return sentences, which the tests
 * gather and assert to be none. The helpers ask the canvas where things lie at the time they run,
 * so the view must not move between the screenshots and the judging.
 */
using System.Globalization;
using Vitrail.Pictures;
using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

public class HintTests
{
    /// <summary>
    /// A fresh player has three hints. Two presses for the same place leave two, so the second
    /// press is free, and the list of events below likewise holds one spending, not two.
    /// </summary>
    [Fact]
    public async Task AHintIsSpentOnceForAPlaceAndALongPressTakesAColour()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var page = game.Painting;
            var other = GamingModel.Instance.LevelGroups[^1];
            // A long press picks the colour of the pane under it but must not paint it, hence the
            // fill count of 0 beside the changed plan.
            await game.Press(game.PlaceOf(other.Regions.Values.First()), seconds: 1);
            Assert.Equal((other, 0), (page.CurrentPlan, other.FillCount));

            for (var press = 0; press < 2; press++)
            {
                await game.Tap("Hint");
                await game.Seconds(1.5);
                Assert.Equal(2, PlayerModel.Instance.ItemTipsCount);
            }
            game.Screenshot("hint");
            // The hint has brought its pane to the middle of the canvas, so a tap there has to
            // paint it.
            await game.Tap(page.View.Canvas.WorldRect.Centre);
            Assert.Equal(1, other.FillCount);
            var uuid = page.Record.Level.LevelUuid;
            // The filling_progress pair is cut out of each event's text before the comparison, so
            // the expected lines depend only on the name, the hints left and the picture.
            Assert.Equal(
                [
                    "use_proper information_content=1hint", $"success_use_hint hint_num=2 id={uuid}",
                    $"successf_click_hint_block hint_num=2 id={uuid}",
                ],
                game.Events.Where(sent => sent.Name is "use_proper" or "success_use_hint" or "successf_click_hint_block")
                    .Select(sent => string.Join(' ', sent.ToString().Split(' ').Where(pair => !pair.StartsWith("filling_progress")))));

            await game.Tap("Reset view");
            await game.Seconds(1);
            Assert.Equal((1, false), (page.View.Canvas.Scroll.Zoom, page.View.Reset.AcceptsInput));
        });
    }

    /// <summary>
    /// The counterpart of the free second press: the pane is still in the middle of the view, but
    /// at another zoom, so the second hint has work to do and is paid for as well.
    /// </summary>
    [Fact]
    public async Task AHintForAPlaceInTheMiddleOfTheViewAtAnotherZoomIsSpentAndZoomsThere()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var (canvas, hints) = (game.Painting.View.Canvas, PlayerModel.Instance.ItemTipsCount);
            await game.Tap("Hint");
            await game.Seconds(1.5);
            var zoom = canvas.Scroll.Zoom;

            await game.Wheel(canvas.WorldRect.Centre, -3);
            await game.Seconds(1);
            // Makes sure that the wheel really took the view well away from the hint's zoom, to
            // 60% of it or less; otherwise the return to that zoom would prove nothing.
            Assert.InRange(canvas.Scroll.Zoom, 0, zoom * 0.6f);
            await game.Tap("Hint");
            await game.Seconds(1.5);
            Assert.Equal(hints - 2, PlayerModel.Instance.ItemTipsCount);
            Assert.Equal(zoom, canvas.Scroll.Zoom, tolerance: 0.01f);
        });
    }

    /// <summary>
    /// Hints granted are counted only when they arrive. The numbers run 3 at the start, 3 + 1 + 2 =
    /// 6 after two grants, and 6 + 4 = 10 after a third that is cut off by the end of the game.
    /// </summary>
    [Fact]
    public async Task EveryGrantArrivesOnceEvenIfItsPageIsClosedOrTheGameQuits()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var hints = PlayerModel.Instance;
            hints.AddNewItemTips(1, "1hint");
            hints.AddNewItemTips(2, "2hint");
            await game.Seconds(0.9);
            game.Screenshot("hints-arriving");
            // Both grants are still on their way at this moment, so the count has not moved;
            // closing the page now tests that they are neither lost nor added twice.
            Assert.Equal(3, hints.ItemTipsCount);
            UtilUI.Hide(PageType.AnimationGetItem);
            await game.Seconds(4);
            Assert.Equal((6, false), (hints.ItemTipsCount, game.IsOpen(PageType.AnimationGetItem)));
            hints.AddNewItemTips(4, "giftbox");
        });
        // The same Player starts the game a second time, so what the first run saved is what this
        // one reads.
        await player.Play(async game =>
        {
            await game.Launched();
            Assert.Equal(10, PlayerModel.Instance.ItemTipsCount);
        });
    }

    [Fact]
    public async Task APagePutAwayForMemoryIsSavedFirstAndComesBack()
    {
        using var player = new Player();
        await player.Play(async game =>
        {
            await game.Launched();
            var level = await game.OpenPicture();
            await game.PaintAreas(2);
            await ModelGaming.Instance.HideGamingAsync();
            // Two painted panes must already stand in the level's saved progress when the page is
            // gone, as the page that comes back is built after it was closed.
            Assert.Equal((false, 2), (game.IsOpen(PageType.Game), level.Progress.LevelPlaybackIndex?.Length));

            await game.Minimise();
            await game.Restore();
            await game.ReadyToPaint();
            await game.PaintAreas(1);
            // Two panes from before and one painted now: the history goes on where it stopped
            // instead of starting anew.
            Assert.Equal(3, game.Painting.Record.CurrentHistory.Length);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheHintTipLeavesTheOfferOfTwoHintsInSight(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            var view = game.Painting.View;
            // The offer is put up directly, without an ad, and for long enough to stay through
            // both tips.
            view.DoubleAd.Show(30, () => { });
            await game.Seconds(1);
            var offer = game.Named("Double hint")!.WorldRect;
            // The first press brings the tip beside the button and the second the one at the top,
            // so the order of this list has to follow the order of the presses.
            foreach (var tip in (GuideTip[])[view.Guide.HintTip, view.Guide.TopTip])
            {
                await game.Tap("Hint");
                for (var frame = 0; frame < 40; frame++)
                {
                    // Checked in each of the 40 frames, because a tip that is still moving into
                    // place could cross the offer and be clear of it again at the end.
                    Assert.False(tip.WorldRect.Overlaps(offer), $"the tip overlaps the offer in frame {frame}");
                    await game.Frames();
                }
                // Without this, a tip that never came up would pass the check for overlap.
                Assert.True(tip.Active);
            }
            game.Screenshot($"hint-tip-and-offer-{(tablet ? "tablet" : "phone")}");
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task EveryPaneCanBeTappedAtAnyZoomWhileTheOfferOfTwoHintsShows(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            // Long enough for the offer to outlast three rounds of taps over the whole picture;
            // the last line of the test confirms that it did.
            ConfigModel.Instance.DoubleTipsDuration = 600;
            await game.RewardedAdReady();
            var view = game.Painting.View;
            await game.Until(() => view.DoubleAd.Running, seconds: 20);
            await game.Seconds(1);
            var offer = game.Named("Double hint")!.WorldRect;
            var centre = view.Canvas.WorldRect.Centre;
            // No notches leave the whole picture in view, 8 zoom part of the way in, and 50 go
            // past the upper limit and stop there.
            foreach (var (zoom, notches) in ((string, float)[])[("fit", 0), ("middle", 8), ("most", 50)])
            {
                // The picture's corner is brought to the offer's, where a pane would lie under it.
                await game.Wheel(centre, notches);
                var picture = view.Canvas.Picture.WorldRect;
                await game.Drag(centre, notches == 0 ? Vector2.Zero : offer.Max - picture.Max);
                await game.Seconds(0.5);
                game.Screenshot($"offer-{zoom}-{width}");
                var (top, bottom) = (view.TopBar.WorldRect.Y, view.BottomBar.WorldRect.Top);
                foreach (var area in GamingModel.Instance.LevelAreas.Values)
                {
                    // Skips panes whose number lies outside the window or behind one of the bars,
                    // where a tap would not reach the canvas. Heights grow upwards, so the free
                    // space runs from the top of the lower bar to the lower edge of the upper one.
                    if (game.PlaceOf(area) is not { X: > 0 } place || place.X >= width || place.Y <= bottom || place.Y >= top)
                        continue;
                    await game.Tap(game.PlaceOf(area));
                    Assert.False(game.All<FullScreenAd>().Any(), $"a tap on area {area.Source.Index} at the {zoom} zoom opened an ad");
                }
            }
            Assert.True(view.DoubleAd.Running);
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task AHintedPaneGlowsApartFromItsLikeAndOneTipShowsAtATime(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            var guide = page.View.Guide;
            // The mark is at its brightest after this time, the same 0.45 s as MarkRise.
            await game.Seconds(0.45);
            var glowing = game.Screenshot($"hint-mark-{width}");
            page.View.Canvas.Areas.StopMark();
            await game.Frames();
            var after = game.Screenshot($"hint-mark-over-{width}");
            var empty = page.CurrentPlan!.Regions.Values.Where(area => !area.BeingFilled).ToList();
            var (bottom, top) = (page.View.BottomBar.WorldRect.Top, page.View.TopBar.WorldRect.Y);
            // Changed reads 16 pixels to each side of a number, so the 20 pixels of margin keep
            // its square inside the window and clear of the bars.
            var seen = new Rect(20, bottom + 20, width - 40, top - bottom - 40);
            Assert.True(Changed(game, glowing, after, empty[0]) > 100, "the hinted pane does not glow");
            // The hinted pane must change by more than 100 pixels and each other pane in sight by
            // fewer than 5, so a glow on the whole colour fails here.
            Assert.All(empty[1..].Where(area => seen.Contains(game.PlaceOf(area))),
                area => Assert.True(Changed(game, glowing, after, area) < 5, $"area {area.Source.Index} glows as well"));
            Assert.Equal((true, false), (guide.HintTip.Active, guide.TopTip.Active));

            await game.Tap("Hint");
            for (var frame = 0; frame < 30; frame++)
            {
                await game.Frames();
                // From the first frame after the second press the tips must have changed places; a
                // frame with both or with neither fails.
                Assert.Equal((false, true), (guide.HintTip.Active, guide.TopTip.Active));
            }
        });
    }

    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(540, 960, 8)]
    [InlineData(960, 1280, -2)]
    public async Task AHintedPaneGoesOnGlowingThroughAWheelZoom(int width, int height, float notches)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            var pane = page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled);

            await game.Seconds(0.2);
            // The wheel turns while the mark is still rising, and the screenshot comes after the
            // zoom has settled. Both screenshots share the new view, so the pane's place is looked
            // up once for both.
            await game.Wheel(game.PlaceOf(pane), notches);
            await game.Seconds(0.55);
            var glowing = game.Screenshot($"hint-mark-wheel-{width}");
            page.View.Canvas.Areas.StopMark();
            await game.Frames();
            Assert.True(Changed(game, glowing, game.Screenshot($"hint-mark-wheel-plain-{width}"), pane) > 100,
                "the hinted pane stops glowing at a wheel zoom");
        });
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task AHintedPaneStaysMarkedForAsLongAsATipSpeaksOfItAndNoLonger(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            var guide = page.View.Guide;
            var pane = page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled);

            // The first tip stays until the player does something else: here, until the second press puts the other in its place.
            await game.Seconds(6);
            Assert.True(guide.HintTip.Active);
            var underFirstTip = game.Screenshot($"hint-mark-first-tip-{width}");
            await game.Tap("Hint");
            // Stops a little short of the end of the second tip, so that the loop below has only a
            // few frames left to photograph one by one.
            await game.Seconds(4.8);
            var underSecondTip = underFirstTip;
            for (var frames = 0; guide.TopTip.Active; frames++)
            {
                // Keeps the loop from running on if the tip does not go: more than 30 further
                // frames fail the test.
                Assert.InRange(frames, 0, 30);
                // Overwritten in each frame in which the tip was still up, so after the loop it
                // holds the last such frame.
                underSecondTip = game.Screenshot($"hint-mark-second-tip-{width}");
                await game.Frames();
            }
            await game.Seconds(1);
            var afterTips = game.Screenshot($"hint-mark-after-tips-{width}");
            // The mark should be gone by now; stopping it all the same gives a plain picture that
            // is sure to lack it, against which the three others are held.
            page.View.Canvas.Areas.StopMark();
            await game.Frames();
            var plain = game.Screenshot($"hint-mark-plain-{width}");
            Assert.True(Changed(game, underFirstTip, plain, pane) > 100, "the pane is not marked while the first tip speaks of it");
            Assert.True(Changed(game, underSecondTip, plain, pane) > 100, "the pane is not marked in the last frame of the second tip");
            Assert.True(Changed(game, afterTips, plain, pane) < 5, "the pane is still marked once the tips are gone");
        });
    }

    /// <summary>
    /// Stricter than a look a second later: the mark must still be there in the last frame with the
    /// tip and gone in the first frame without it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheHintsMarkLastsExactlyAsLongAsItsTipIsUp(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            var (guide, areas) = (page.View.Guide, page.View.Canvas.Areas);
            var pane = page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled);

            // The tip beside the button stays until the player does something else, and the mark with it.
            await game.Seconds(12);
            Assert.True(guide.HintTip.Active);
            var late = game.Screenshot($"hint-mark-late-{(tablet ? "tablet" : "phone")}");

            // A second press puts up the tip that goes by itself.
            await game.Tap("Hint");
            await game.Seconds(4.5);
            var lastOfTip = late;
            for (var frames = 0; guide.TopTip.Active; frames++)
            {
                Assert.InRange(frames, 0, 60);
                lastOfTip = game.Screenshot("hint-mark-last-of-tip");
                await game.Frames();
            }
            // The loop has just ended because the tip is no longer active, so this is the first
            // frame without it, whatever the variable is called.
            var withTip = game.Screenshot("hint-mark-tip-gone");
            await game.Seconds(3);
            areas.StopMark();
            await game.Frames();
            var plain = game.Screenshot("hint-mark-none");
            Assert.True(Changed(game, late, plain, pane) > 100, "the pane is not marked 12 s into the tip that names it");
            Assert.True(Changed(game, lastOfTip, plain, pane) > 100, "the pane is not marked in the last frame of its tip");
            Assert.True(Changed(game, withTip, plain, pane) < 5, "the pane is still marked in the frame its tip went");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task NoHintTipOutlivesTheMarkWhenItsTimeRunsOutOrItsPaneIsPainted(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            var areas = page.View.Canvas.Areas;
            var pane = page.CurrentPlan!.Regions.Values.First(area => !area.BeingFilled);
            string[] tips = [Texts.Get("guide/hintShown"), Texts.Get("guide/useTips")];
            // Names the tips whose text is on the screen, in quotes and parted by commas; an empty
            // string means that none shows.
            string Showing() => string.Join(", ", tips.Where(game.Shows).Select(tip => $"\"{tip}\""));

            // A second press puts up the tip that goes by itself, and the mark goes with it.
            await game.Tap("Hint");
            // Follows the mark rather than the tip, as here the question is whether a tip is left
            // behind. The limit of 360 frames ends the loop if the mark never stops.
            for (var frames = 0; areas.IsMarking; frames++)
            {
                Assert.InRange(frames, 0, 6 * 60);
                await game.Frames();
            }
            Assert.True(Showing() == "", $"the mark has gone by itself, but {Showing()} still shows");

            // Pressed once more, it comes back, and painting the pane ends tip and mark together.
            await game.Tap("Hint");
            await game.Seconds(3.5);
            // Tip and mark must both be up before the pane is painted, or their absence afterwards
            // would say nothing.
            Assert.True(areas.IsMarking && game.Shows(tips[1]), "the second press put up no tip with its mark");
            game.Screenshot($"hint-second-tip-before-paint-{(tablet ? "tablet" : "phone")}");
            await game.Tap(game.PlaceOf(pane));
            // One frame is all the time allowed for both to go after the tap.
            await game.Frames();
            game.Screenshot($"hint-second-tip-after-paint-{(tablet ? "tablet" : "phone")}");
            Assert.True(pane.BeingFilled, "the hinted pane was not painted");
            Assert.True(Showing() == "", $"the hinted pane is painted, but {Showing()} still shows");
            Assert.False(areas.IsMarking, "the hinted pane is painted, but its mark goes on");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheHintsMarkStandsOutAgainstPanesOfEveryColour(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        // Faults are gathered and asserted after the game has ended, so one run names each colour
        // against which the mark is too weak instead of stopping at the first.
        var faults = new List<string>();
        await player.Play(async game =>
        {
            var page = await HintedPicture(game);
            await game.Seconds(4);
            var marked = game.Screenshot($"hint-mark-contrast-{(tablet ? "tablet" : "phone")}");
            page.View.Canvas.Areas.StopMark();
            await game.Frames();
            var plain = game.Screenshot("hint-mark-contrast-plain");
            // Turns each number n into a pixel by n % width and n / width, keeps the pixels that
            // differ between the two screenshots, and takes their colour from the marked one.
            var mark = Enumerable.Range(0, marked.Width * marked.Height).Select(n => (X: n % marked.Width, Y: n / marked.Width))
                .Where(point => Differ(marked[point.X, point.Y], plain[point.X, point.Y]))
                .Select(point => marked[point.X, point.Y])
                .ToList();
            Assert.True(mark.Count > 400, $"the mark covers only {mark.Count} pixels");

            // What may lie around the pane: the house's colours, the highlights of empty panes, and every colour of the picture.
            var panes = new List<(string Name, Colour Colour)>
            {
                ("gold", Theme.Gold), ("cream", Theme.Cream), ("white", Theme.Card), ("paper", Theme.Paper), ("night", Theme.Night),
                ("highlight", Theme.Highlight.Light), ("dark highlight", Theme.Highlight.Dark),
            };
            panes.AddRange(GamingModel.Instance.LevelGroups.Select(group => ($"colour {group.Index}", group.Vodod.GetColor())));
            foreach (var (name, colour) in panes)
            {
                // The share of the mark with a contrast of 3 or more to this colour. Of 500
                // pixels, 75 must reach it, so a mark of two tones passes if either one stands
                // out.
                var share = mark.Count(pixel => Contrast(pixel, colour) >= ReadableContrast) / (float)mark.Count;
                if (share < ReadableShare)
                {
                    var (red, green, blue) = ((int)(colour.R * 255), (int)(colour.G * 255), (int)(colour.B * 255));
                    faults.Add($"{name} #{red:X2}{green:X2}{blue:X2}: {share:P0} of the mark stands out");
                }
            }
        });
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheHintsMarkKeepsItsNumberClearAndReadsApartFromLeadAndNeighboursOnSmallThinAndLargePanes(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        var shape = tablet ? "tablet" : "phone";
        var faults = new List<string>();
        await player.Play(async game =>
        {
            await game.Launched();
            // The indices of the panes below belong to this picture, so it is opened by its name
            // and not by its place in the library.
            await game.OpenPicture(PictureLibrary.Scenes.Single(scene => scene.Name == "dove").Uuid);
            var page = game.Painting;
            // One more hint for each of the three cases. The wait lets them arrive, since granted
            // hints are not counted at once.
            PlayerModel.Instance.AddNewItemTips(3, "giftbox");
            await game.Seconds(4);

            // A small pane of the gold ring among unpainted ones, a sliver between painted gold panes, and the large pale band of the
            // dove's body among painted panes.
            (string Name, int Index, bool PaintAround)[] cases =
                [("small", 172, false), ("gold-sliver", 75, true), ("large-pale", 122, true)];
            foreach (var (name, index, paintAround) in cases)
            {
                var pane = GamingModel.Instance.LevelAreas[index];
                await HintAt(game, pane, paintAround);
                await game.Seconds(0.45);
                var marked = game.Screenshot($"hint-mark-{name}-{shape}");
                await game.Seconds(0.45);
                var resting = game.Screenshot($"hint-mark-{name}-resting-{shape}");
                page.View.Canvas.Areas.StopMark();
                await game.Frames();
                var plain = game.Screenshot($"hint-mark-{name}-plain-{shape}");
                // The mark is judged twice, since a mark that reads well at its height may still
                // darken too much or fade too far at the other end of its beat.
                foreach (var (when, shot) in ((string, Pixels)[])[("at its height", marked), ("at rest", resting)])
                    faults.AddRange(MarkFaults(game, pane, shot, plain).Select(fault => $"{name} pane {index} {when}: {fault}"));

                // Ends the case with the pane painted and the view reset, so that the next hint
                // starts from the whole picture and has another pane to find.
                page.FillAreaImmediately(pane);
                page.OnClickReset();
                await game.Seconds(1.5);
            }
        });
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AmongGoldTheHintsMarkStandsFarFromEveryNeighbourAndTheCheckedPanesOfItsColourThroughoutItsBeat(bool tablet)
    {
        var shape = tablet ? "tablet" : "phone";
        var faults = new List<string>();
        // The dove's gold sliver and the pale gold pane beside its head in the usual checks, and a narrow leaf half in the dark ones,
        // each among painted panes. Each is hinted in a game of its own, as the hint finds none of its colour but the last left.
        foreach (var (name, index, style) in (ValueTuple<string, int, int>[])
            [("gold-sliver", 75, CheckerStyle), ("beside-head", 94, CheckerStyle), ("narrow-leaf", 170, DarkStyle)])
        {
            using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
            await player.Play(async game =>
            {
                await game.Launched();
                // Set before the picture is opened, so that its panes are shown in this style from
                // the start.
                ConfigModel.Instance.SettingHighlightStyle = style;
                await game.OpenPicture(PictureLibrary.Scenes.Single(scene => scene.Name == "dove").Uuid);
                var pane = GamingModel.Instance.LevelAreas[index];
                await HintAt(game, pane, paintAround: true);
                // Waits out the rise, so the first shot is near the top of the beat. The ten shots
                // then come 0.9 / 10 = 0.09 s apart and follow the glow once on its way down.
                await game.Seconds(MarkRise);
                var beat = new List<Pixels>();
                for (var shot = 0; shot < ShotsInBeat; shot++)
                {
                    beat.Add(game.Screenshot($"hint-gold-{name}-{shot}-{shape}"));
                    await game.Seconds(MarkBeat / ShotsInBeat);
                }
                game.Painting.View.Canvas.Areas.StopMark();
                await game.Frames();
                var plain = game.Screenshot($"hint-gold-{name}-plain-{shape}");
                faults.AddRange(MarkDistanceFaults(game, pane, beat, plain).Select(fault => $"{name} pane {index}: {fault}"));
            });
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The bar may shrink to make room for the offer, but only smoothly: its right end moves by a
    /// pixel a frame at most, and it never reaches the offer's left edge.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task TheProgressBarHoldsStillWhileTheOfferOfTwoHintsComesAndGoes(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.PaintAreas(1);
            await game.RewardedAdReady();
            var view = game.Painting.View;
            var bar = view.Progress.FindAll<ProgressBar>().Single();
            // Starts with the end of the bar before the offer, so a jump in the very first frame
            // is measured too.
            var ends = new List<float> { bar.WorldRect.Right };
            view.DoubleAd.Show(1, () => { });
            for (var frame = 0; frame < 150; frame++)
            {
                await game.Frames();
                ends.Add(bar.WorldRect.Right);
                var offer = game.Named("Double hint")?.WorldRect;
                Assert.True(offer is not { } shown || bar.WorldRect.Right < shown.X, $"the bar runs under the offer in frame {frame}");
                if (frame == 15)
                    game.Screenshot($"progress-offer-coming-{width}");
            }
            // The 150 frames must have seen the offer leave as well as come.
            Assert.False(view.DoubleAd.Running);
            // Compares each end with the one after it and takes the greatest step: ends of 300,
            // 300.5 and 302 give 1.5, which is too much.
            var jump = ends.Zip(ends.Skip(1), (one, next) => Math.Abs(next - one)).Max();
            Assert.True(jump <= 1, $"the bar's end jumps by {jump} px from one frame to the next");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheHintsMarkLiesEvenlyAlongBothSidesOfAPaneAsLongAsThePictureAndAPaneWithAnEmptyBoxGetsNone(bool tablet)
    {
        using var player = new Player { WindowSize = tablet ? Player.Tablet : Player.Phone };
        var shape = tablet ? "tablet" : "phone";
        await player.Play(async game =>
        {
            await game.Launched();
            var picture = LayeredPicture.Crossed(CrossingWidth, CrossingLead);
            // Swapped before the picture is packed, so that the archive itself carries the empty
            // box and the game meets it on loading.
            var corner = picture.Areas[0].Source;
            (corner.XMin, corner.XMax) = (corner.XMax, corner.XMin);
            await game.OpenArchive("crossed", picture.Pack("crossed", ConfigModel.Instance.GetLevelPassword("crossed")));
            PlayerModel.Instance.AddNewItemTips(3, "giftbox");
            await game.Seconds(4);
            var areas = game.Painting.View.Canvas.Areas;

            await HintAt(game, GamingModel.Instance.LevelAreas[1], paintAround: false);
            await game.Seconds(0.45);
            var marked = game.Screenshot($"hint-mark-crossing-{shape}");
            // The screenshot may be ready before the first lead has been read back, so this waits
            // until there is a count to judge; after StopMark there might be none to come.
            await game.Until(() => areas.LeadReadByFrame.Count > 0);
            areas.StopMark();
            await game.Frames();
            var plain = game.Screenshot($"hint-mark-crossing-plain-{shape}");
            var faults = SideFaults(game, GamingModel.Instance.LevelAreas[1], marked, plain).ToList();
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            var reads = areas.LeadReadByFrame;
            // The count must not be empty, as Max needs a value, and no single frame may read more
            // than 65,536 pixels.
            Assert.True(reads.Count > 0 && reads.Max() <= MostLeadReadInAFrame, $"lead read back by frame: {string.Join(' ', reads)}");

            // The corner's box has its corners swapped: it holds no pixel, so its mark has no band.
            await HintAt(game, GamingModel.Instance.LevelAreas[0], paintAround: false);
            await game.Seconds(1);
            game.Screenshot($"hint-mark-empty-box-{shape}");
            Assert.True(areas.IsMarking, "the corner with an empty box is not marked");
            Assert.False(game.HasLogged("Exception"), "marking the corner with an empty box threw");
        });
    }

    // The band across the crossed picture and its lead, in stencil pixels.
    private const float CrossingWidth = 128;
    private const float CrossingLead = 8;

    /// <summary>The most pixels of lead that the software driver reads back, and the game copies, well within one frame.</summary>
    private const int MostLeadReadInAFrame = 1 << 16;

    /// <summary>
    /// How the mark of the crossed picture's band differs between its two sides: seen at each distance from the lead, the two sides
    /// must look alike, and neither may look like more lead right beside it.
    /// </summary>
    private static IEnumerable<string> SideFaults(GameDriver game, LevelAreaData band, Pixels marked, Pixels plain)
    {
        // The profiles reach 16 screen pixels inwards from the lead, one entry for each whole
        // pixel.
        const int distances = 16;
        var canvas = game.Painting.View.Canvas;
        var (origin, across) = (canvas.ToScreen(Vector2.Zero), canvas.ToScreen(new Vector2(BoundingBoxData.LayerSide)));
        // Stencil pixels for each screen pixel, with a sign for each axis, so that an axis running
        // the other way on the screen comes out right without a case of its own.
        var texelsPerPixel = new Vector2(BoundingBoxData.LayerSide) / (across - origin);
        var (number, fontSize) = (game.PlaceOf(band), band.Source.FontSize / Math.Abs(texelsPerPixel.X));
        var numberBox = new Rect(number - new Vector2(0.4f, 0.5f) * fontSize, new Vector2(0.8f, 1) * fontSize);
        var reach = 0.45f * Math.Min(marked.Width, marked.Height);

        // By side and by whole screen pixels from the lead: the lightness of the mark, and how many pixels look like lead.
        var (light, leadLike, counts) = (new double[2, distances], new int[2, distances], new int[2, distances]);
        for (var y = 0; y < marked.Height; y++)
        {
            for (var x = 0; x < marked.Width; x++)
            {
                // Leaves out the number, which lies on neither side evenly, and everything beyond
                // 0.45 of the window's shorter side from it.
                if (Vector2.Distance(new Vector2(x, y), number) > reach || numberBox.Contains(new Vector2(x, y)))
                    continue;
                var stencil = (new Vector2(x, y) + new Vector2(0.5f) - origin) * texelsPerPixel;
                // The band runs along the diagonal where x equals y, so (x - y) / √2 is the
                // distance from its middle line, negative on side 0 and positive on side 1.
                var middle = (stencil.X - stencil.Y) / MathF.Sqrt(2);
                // The lead begins 128 / 2 - 8 / 2 = 60 stencil pixels from the middle line. At 2
                // stencil pixels to the screen pixel, a point at -50 lies (60 - 50) / 2 = 5 screen
                // pixels inside it on side 0. Negative results are the lead or what lies beyond.
                var fromLead = (CrossingWidth / 2 - CrossingLead / 2 - Math.Abs(middle)) / Math.Abs(texelsPerPixel.X);
                if (fromLead < 0 || fromLead >= distances)
                    continue;
                var (side, at) = (middle < 0 ? 0 : 1, (int)fromLead);
                light[side, at] += Lightness(marked[x, y]);
                leadLike[side, at] += Contrast(marked[x, y], Theme.Ink) < LeadLike ? 1 : 0;
                counts[side, at]++;
            }
        }

        var profiles = new double[2][];
        for (var side = 0; side < 2; side++)
        {
            profiles[side] = new double[distances];
            for (var at = 0; at < distances; at++)
            {
                // Fewer than 30 pixels make no fair mean, and none at all would divide by zero
                // below, so the judging stops here with a fault.
                if (counts[side, at] < 30)
                {
                    yield return $"too little to judge {at} px from the lead on side {side}: {counts[side, at]} pixels";
                    yield break;
                }
                profiles[side][at] = light[side, at] / counts[side, at];
            }
        }

        // Side by side, the one shifted against the other by up to a stencil pixel: the lead itself is found to no finer.
        var shift = (int)MathF.Ceiling(1 / Math.Abs(texelsPerPixel.X));
        // Tries each shift and keeps the best match. With by = -1, entries 1 to 15 of the first
        // side meet 0 to 14 of the second; the bounds of the range keep both indices within the 16
        // entries.
        var difference = Enumerable.Range(-shift, 2 * shift + 1)
            .Min(by => Enumerable.Range(Math.Max(0, -by), distances - Math.Abs(by))
                .Average(at => Math.Abs(profiles[0][at] - profiles[1][at + by])));
        if (difference > MostSideDifference)
        {
            yield return $"the band's two sides differ by {difference:F2} in lightness, at best: from the lead out, "
                + string.Join(" and ", profiles.Select(profile => string.Join(' ', profile.Select(value => $"{value:F2}"))));
        }
        for (var side = 0; side < 2; side++)
        {
            // Only the first pixel beside the lead counts as the rim: when more than half of it is
            // as dark as lead, the lead looks thicker than it is.
            if (leadLike[side, 0] > MostLeadLikeEdgeShare * counts[side, 0])
                yield return $"{leadLike[side, 0] * 100 / counts[side, 0]}% of the band's rim on side {side} looks like more lead";
        }
        // Two bare sides are alike as well, so the mark must also cover at least 400 pixels of the
        // screen.
        var mark = Enumerable.Range(0, marked.Width * marked.Height)
            .Count(n => Differ(marked[n % marked.Width, n / marked.Width], plain[n % marked.Width, n / marked.Width]));
        if (mark < 400)
            yield return $"the mark covers only {mark} pixels";
    }

    // The band's two sides differ by no more than this in mean lightness from the lead out.
    private const double MostSideDifference = 0.08;

    /// <summary>Opens the first picture, paints one pane and spends a hint, waiting until the view has come to the hinted pane.</summary>
    private static async Task<GamingController> HintedPicture(GameDriver game)
    {
        await game.Launched();
        await game.OpenPicture();
        await game.PaintAreas(1);
        var page = game.Painting;
        await game.Tap("Hint");
        // The view travels to the hinted pane; places and screenshots taken before it has stopped
        // would not belong together.
        await game.Until(() => !page.View.Canvas.Scroll.isReseting);
        return page;
    }

    /// <summary>
    /// Has the hint mark a pane: every other pane of its colour is painted first, and with <paramref name="paintAround"/> its
    /// neighbours too. Waits until the view has come to it.
    /// </summary>
    private static async Task HintAt(GameDriver game, LevelAreaData pane, bool paintAround)
    {
        var page = game.Painting;
        var group = pane.MyGroup!;
        var source = pane.Source;
        // The box's rows, counted from the top.
        const int side = BoundingBoxData.LayerSide;
        // The box counts its rows from the bottom and the stencil from the top. With a side of
        // 2048, YMin 100 and YMax 300 become rows 1747 to 1947. Max and Min make the order of the
        // two ends irrelevant.
        var (first, last) = (side - 1 - Math.Max(source.YMin, source.YMax), side - 1 - Math.Min(source.YMin, source.YMax));
        var around = new HashSet<int>();
        // Looks through the box and 3 pixels around it, far enough to step over a thin lead to the
        // panes beyond. Without paintAround the condition fails at once and no neighbour is
        // gathered.
        for (var y = first - 3; paintAround && y <= last + 3; y++)
        {
            for (var x = source.XMin - 3; x <= source.XMax + 3; x++)
            {
                // A full alpha means that an area lies here, and its index is green * 256 + blue:
                // green 1 and blue 20 make 276.
                if (page.View.Canvas.Areas.GetStencilColor(x, y) is { A: 255 } pixel)
                    around.Add(pixel.G * 256 + pixel.B);
            }
        }
        var others = GamingModel.Instance.LevelAreas.Values.Where(area => area.MyGroup is { } of && !area.BeingFilled && area != pane
            && (of == group || around.Contains(area.Source.Index)));
        // The list is taken first because the query reads BeingFilled, which painting changes
        // while the loop runs.
        foreach (var area in others.ToList())
            page.FillAreaImmediately(area);
        // The hint looks for a pane of the colour in hand, so the pane's own colour is chosen
        // before the button is tapped. With its like all painted, the pane is the only one left to
        // find.
        page.View.Palette.SetGroupFocus(group.Index);
        await game.Seconds(1);
        await game.Tap("Hint");
        // Waiting for the index, and not just for any mark, makes the test time out if the hint
        // has chosen another pane.
        await game.Until(() => page.View.Canvas.Areas.MarkedArea == source.Index && !page.View.Canvas.Scroll.isReseting);
    }

    /// <summary>
    /// What is wrong with the mark of a pane on the screen: it darkens the number or much of the pane, it runs into the lead as
    /// more lead, or too little of it differs from what lies around the pane.
    /// </summary>
    private static IEnumerable<string> MarkFaults(GameDriver game, LevelAreaData pane, Pixels marked, Pixels plain)
    {
        var (origin, across, areaAt) = AreasOnScreen(game);
        bool InPane(int x, int y) => areaAt(x, y) == pane.Source.Index;
        var numberBox = NumberBox(game, pane);

        var (paneCount, darkened, edge, leadLikeEdge, mark) = (0, 0, 0, 0, new List<Rgba>());
        var (numberPixels, numberDarkened, around) = (0, 0, new List<Rgba>());
        // Either corner of the picture may have the smaller coordinate, hence Min and Max; the
        // result is then cut to the window, as zoomed in the picture reaches beyond it.
        var (left, right) = ((int)Math.Max(1, Math.Min(origin.X, across.X)), (int)Math.Min(marked.Width - 2, Math.Max(origin.X, across.X)));
        var (low, high) = ((int)Math.Max(1, Math.Min(origin.Y, across.Y)), (int)Math.Min(marked.Height - 2, Math.Max(origin.Y, across.Y)));
        for (var y = low; y < high; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (now, before) = (marked[x, y], plain[x, y]);
                if (!InPane(x, y))
                {
                    // What shows within a few pixels of the pane: its neighbours, apart from the lead.
                    if (Contrast(before, Theme.Ink) >= LeadLike && Enumerable.Range(-6, 13).Any(d => InPane(x + d, y) || InPane(x, y + d)))
                        around.Add(before);
                    continue;
                }
                // Lead is told by the plain screenshot, so a pane's pixel that the mark has
                // darkened still counts as pane and can be held against the mark.
                var isLead = Contrast(before, Theme.Ink) < LeadLike;
                if (isLead)
                    continue;
                paneCount++;
                var darker = Contrast(now, Theme.Ink) < LeadLike;
                if (darker)
                    darkened++;
                if (Differ(now, before))
                    mark.Add(now);
                if (numberBox.Contains(new Vector2(x, y)))
                {
                    numberPixels++;
                    // The digits are dark already, so only pixels that were light before, above
                    // 0.3, count as darkened by the mark.
                    if (darker && Lightness(before) > 0.3)
                        numberDarkened++;
                }
                // The rim is the part of the pane within two pixels of lead in the same row or
                // column, again by the plain screenshot. The number's box is left out, because its
                // digits are as dark as lead.
                if (Enumerable.Range(-2, 5)
                        .Any(d => Contrast(plain[x + d, y], Theme.Ink) < LeadLike || Contrast(plain[x, y + d], Theme.Ink) < LeadLike)
                    && !numberBox.Contains(new Vector2(x, y)))
                {
                    edge++;
                    if (darker)
                        leadLikeEdge++;
                }
            }
        }

        // With too few pixels the shares below would mean nothing, or divide by zero, so this is
        // reported as a fault rather than passed over.
        if (paneCount < 200 || numberPixels < 20 || around.Count < 50 || mark.Count < 50)
        {
            yield return $"too little to judge: {paneCount} pixels of pane, {numberPixels} of number, {around.Count} around,"
                + $" {mark.Count} marked";
            yield break;
        }
        if (numberDarkened > 0)
            yield return $"the mark darkens {numberDarkened} pixels of the number's box";
        if (darkened > MostDarkShare * paneCount)
            yield return $"the mark darkens {darkened * 100 / paneCount}% of the pane";
        if (leadLikeEdge > MostLeadLikeEdgeShare * edge)
            yield return $"{leadLikeEdge * 100 / edge}% of the pane's rim beside its lead looks like more lead";
        // The middle one of the surrounding pixels by lightness stands for the neighbours, so a
        // few stray highlights or dark edges do not shift it.
        var neighbours = around.OrderBy(Lightness).ElementAt(around.Count / 2);
        // A tenth of the mark with a contrast of 3 to that colour is enough, since a thin light or
        // dark line can set a pane apart.
        var apart = mark.Count(pixel => Contrast(pixel, neighbours) >= ReadableContrast);
        if (apart < ReadableShareAround * mark.Count)
            yield return $"only {apart * 100 / mark.Count}% of the mark stands out against its neighbours'"
                + $" #{neighbours.R:X2}{neighbours.G:X2}{neighbours.B:X2}";
    }

    /// <summary>
    /// What keeps the mark from being the first pane that the eye finds: in some frame of its beat its glow lies too near in colour
    /// to a neighbouring pane, or to its own checks as every unpainted pane of its colour shows them, or its number grows faint.
    /// </summary>
    private static IEnumerable<string> MarkDistanceFaults(GameDriver game, LevelAreaData pane, List<Pixels> beat, Pixels plain)
    {
        var (origin, across, areaAt) = AreasOnScreen(game);
        var numberBox = NumberBox(game, pane);
        var (left, right) = ((int)Math.Max(0, Math.Min(origin.X, across.X)), (int)Math.Min(plain.Width, Math.Max(origin.X, across.X)));
        var (low, high) = ((int)Math.Max(0, Math.Min(origin.Y, across.Y)), (int)Math.Min(plain.Height, Math.Max(origin.Y, across.Y)));
        // Judged on the plain screenshot, so that the same pixels are compared in each frame of
        // the beat, however dark the glow becomes.
        bool IsLead(int x, int y) => Contrast(plain[x, y], Theme.Ink) < LeadLike;
        // Looks along the row and the column only, which costs 33 steps for each pixel instead of
        // a whole square.
        bool NearPane(int x, int y) => Enumerable.Range(-NeighbourReach, 2 * NeighbourReach + 1)
            .Any(d => areaAt(x + d, y) == pane.Source.Index || areaAt(x, y + d) == pane.Source.Index);

        var (inPane, number, around) = (new List<(int X, int Y)>(), new List<(int X, int Y)>(), new Dictionary<int, List<(int, int)>>());
        for (var y = low; y < high; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (areaAt(x, y) is not { } area)
                    continue;
                // The number is sorted out before the lead: its ink is as dark as lead and would
                // be dropped by the next test, leaving no digits to measure.
                if (area == pane.Source.Index && numberBox.Contains(new Vector2(x, y)))
                    number.Add((x, y));
                else if (IsLead(x, y))
                    continue;
                else if (area == pane.Source.Index)
                    inPane.Add((x, y));
                else if (NearPane(x, y))
                    (around.TryGetValue(area, out var pixels) ? pixels : around[area] = []).Add((x, y));
            }
        }
        // A neighbour that shows only a few pixels within reach has no colour that the eye would
        // compare, nor enough of them for a steady mean.
        var neighbours = around.Where(pair => pair.Value.Count >= LeastNeighbourPixels).ToList();
        if (inPane.Count < 100 || number.Count < 20 || neighbours.Count == 0)
        {
            yield return $"too little to judge: {inPane.Count} pixels of pane, {number.Count} of number, {neighbours.Count} neighbours";
            yield break;
        }

        // What stands beside the mark: each neighbour as it is painted, and the pane's own checks.
        var others = neighbours.Select(pair => (Name: $"pane {pair.Key}", Colour: Look(plain, pair.Value)))
            .Append((Name: "its own checks", Colour: Look(plain, inPane))).ToList();
        var (weakest, nearest, when) = (double.MaxValue, others[0], 0);
        var faintest = double.MaxValue;
        // Keeps the worst moment of the whole beat, together with the neighbour and the frame it
        // belongs to, because the glow may pass close to a colour only briefly.
        for (var frame = 0; frame < beat.Count; frame++)
        {
            var glow = Look(beat[frame], inPane);
            foreach (var other in others)
            {
                var difference = glow.DifferenceTo(other.Colour);
                if (difference < weakest)
                    (weakest, nearest, when) = (difference, other, frame);
            }
            // The darkest pixel in the number's box is taken as its ink. The number must stand out
            // from the glow in the faintest frame too.
            var ink = number.Select(point => Cielab.Of(beat[frame][point.X, point.Y])).OrderBy(colour => colour.L).First();
            faintest = Math.Min(faintest, LightnessContrast(glow, ink));
        }
        var weakestGlow = Look(beat[when], inPane);
        if (weakest < LeastMarkDifference)
            yield return $"in frame {when} the mark's glow ({weakestGlow}) stands only {weakest:F1} from {nearest.Name} ({nearest.Colour})";
        if (faintest < ReadableNumberContrast)
            yield return $"its number stands only {faintest:F1} times as light as the glow's ink";
    }

    /// <summary>
    /// The colour that a region reads as: its pixels' mean, leaving out the lightest and darkest fifth, where a fine line
    /// along its edge or the grain of a pattern lies.
    /// </summary>
    private static Cielab Look(Pixels shot, List<(int X, int Y)> region)
    {
        var colours = region.Select(point => Cielab.Of(shot[point.X, point.Y])).OrderBy(colour => colour.L).ToList();
        // Of 103 pixels, 20 go from each end and the middle 63 are averaged; with fewer than five
        // pixels nothing is cut.
        var trim = colours.Count / 5;
        return Cielab.Mean(colours.GetRange(trim, colours.Count - 2 * trim));
    }

    private static double LightnessContrast(Cielab one, Cielab other)
    {
        // Turns L back into relative luminance: 100 gives 1, 50 gives (66 / 116)³, about 0.184,
        // and values up to 8 lie on the straight part of the curve.
        static double Luminance(Cielab colour) => colour.L > 8 ? Math.Pow((colour.L + 16) / 116, 3) : colour.L / 903.3;
        var (a, b) = (Luminance(one), Luminance(other));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private const int CheckerStyle = 1;
    private const int DarkStyle = 0;

    // The glow rises for a beat, then beats down and up again, a beat each way.
    private const double MarkRise = 0.45;
    private const double MarkBeat = 0.9;
    /// <summary>
    /// More shots follow the beat more closely, but each one is a screenshot that is kept in memory
    /// until the beat is judged.
    /// </summary>
    private const int ShotsInBeat = 10;

    // Pixels of the screen from a pane within which a neighbour is compared, and the least of it that counts.
    private const int NeighbourReach = 16;
    private const int LeastNeighbourPixels = 30;

    /// <summary>A difference of colour that sets a pane apart at a glance, well beyond that of two shades of one glass.</summary>
    private const double LeastMarkDifference = 20;

    /// <summary>
    /// The least ratio of luminance between the glow and the number's ink. A glow of L 50 around
    /// pure black gives about (0.184 + 0.05) / 0.05 = 4.7 and just passes.
    /// </summary>
    private const double ReadableNumberContrast = 4.5;

    /// <summary>Where the picture lies on the screen, and the area that shows at each pixel of it, if any.</summary>
    private static (Vector2 Origin, Vector2 Across, Func<int, int, int?> AreaAt) AreasOnScreen(GameDriver game)
    {
        var canvas = game.Painting.View.Canvas;
        var (origin, across) = (canvas.ToScreen(Vector2.Zero), canvas.ToScreen(new Vector2(BoundingBoxData.LayerSide)));
        var texelsPerPixel = new Vector2(BoundingBoxData.LayerSide) / (across - origin);
        // The function keeps the origin and scale of this moment, so it answers wrongly once the
        // view moves. Half a pixel is added to look up the middle of the screen pixel, and a
        // stencil pixel without full alpha, such as one outside the areas, gives null.
        return (origin, across, (x, y) =>
            canvas.Areas.GetStencilColor((int)((x + 0.5f - origin.X) * texelsPerPixel.X), (int)((y + 0.5f - origin.Y) * texelsPerPixel.Y))
                is { A: 255 } pixel ? pixel.G * 256 + pixel.B : null);
    }

    /// <summary>A little more of the screen than the glyphs of a pane's number cover.</summary>
    private static Rect NumberBox(GameDriver game, LevelAreaData pane)
    {
        var canvas = game.Painting.View.Canvas;
        var across = canvas.ToScreen(new Vector2(BoundingBoxData.LayerSide)) - canvas.ToScreen(Vector2.Zero);
        var pixelsPerTexel = across.X / BoundingBoxData.LayerSide;
        // The font size comes in stencil pixels from the same method that the number's renderer
        // offers, and is brought to the screen by the picture's present scale.
        var fontSize = SingleMeshNumberRenderer.FontSizeOf(pane.Source, pane.MyGroup!.Index) * Math.Abs(pixelsPerTexel);
        var digits = pane.MyGroup.Index.ToString(CultureInfo.InvariantCulture).Length;
        var number = game.PlaceOf(pane);
        // Centred on the number's place: 0.6 of the font size for each digit and 0.72 in height.
        // Two digits at 20 pixels give a box of 24 by 14.4.
        return new Rect(number - new Vector2(0.3f * digits, 0.36f) * fontSize, new Vector2(0.6f * digits, 0.72f) * fontSize);
    }

    // A mark may darken no more than this share of its pane, and of the rim beside the lead, where more dark reads as lead.
    private const float MostDarkShare = 0.25f;
    private const float MostLeadLikeEdgeShare = 0.5f;
    /// <summary>
    /// Less than ReadableShare, as here the mark is held against the one colour that really
    /// surrounds the pane.
    /// </summary>
    private const float ReadableShareAround = 0.1f;
    /// <summary>
    /// A pixel whose contrast to the ink is below this is taken for lead; raising it would count
    /// more dark glass as lead.
    /// </summary>
    private const double LeadLike = 1.6;

    /// <summary>How many pixels around an area's number differ between two screens.</summary>
    private static int Changed(GameDriver game, Pixels before, Pixels after, LevelAreaData area)
    {
        // The square is 32 by 32, so 1024 pixels, and n = 33 is the second pixel of the second
        // row. The place must lie at least 16 pixels inside the screenshots, and the view must
        // still be the one they show.
        const int reach = 16;
        var place = game.PlaceOf(area);
        var (x, y) = ((int)place.X, (int)place.Y);
        return Enumerable.Range(0, 4 * reach * reach).Select(n => (X: x - reach + n % (2 * reach), Y: y - reach + n / (2 * reach)))
            .Count(point => Differ(before[point.X, point.Y], after[point.X, point.Y]));
    }

    // A mark reads against what lies beside it when enough of it differs in lightness as much as a control's edge must.
    private const double ReadableContrast = 3;
    /// <summary>
    /// The least share of the mark that must reach ReadableContrast against a colour: 60 pixels of
    /// a mark of 400.
    /// </summary>
    private const float ReadableShare = 0.15f;

    private static double Contrast(Rgba pixel, Rgba other) => Contrast(pixel, Colour.FromBytes(other.R, other.G, other.B));

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white, not the L of Cielab; the two scales must
    /// not be mixed.
    /// </summary>
    private static double Lightness(Rgba pixel) => Lightness(pixel.R / 255.0, pixel.G / 255.0, pixel.B / 255.0);

    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each lifted by a little stray light.</summary>
    private static double Contrast(Rgba pixel, Colour colour)
    {
        // The order of the two colours does not matter. White against black gives 1.05 / 0.05 =
        // 21, equal colours give 1, and the added 0.05 keeps black from dividing by zero.
        var (one, other) = (Lightness(pixel.R / 255.0, pixel.G / 255.0, pixel.B / 255.0), Lightness(colour.R, colour.G, colour.B));
        return (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, with green counting most. They hold for linear light only, so each
    /// channel goes through Linear first.
    /// </summary>
    private static double Lightness(double red, double green, double blue) =>
        0.2126 * Linear(red) + 0.7152 * Linear(green) + 0.0722 * Linear(blue);

    /// <summary>
    /// Undoes the sRGB curve: a channel of 128 / 255 gives about 0.216, while very dark ones, up to
    /// 10 / 255, take the straight part.
    /// </summary>
    private static double Linear(double channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The greatest difference in any one channel decides, and it must be above 40: greys of 100
    /// and 140 count as the same, 100 and 141 do not. This keeps slight shifts of shade out of the
    /// mark.
    /// </summary>
    private static bool Differ(Rgba one, Rgba other) =>
        Math.Max(Math.Abs(one.R - other.R), Math.Max(Math.Abs(one.G - other.G), Math.Abs(one.B - other.B))) > 40;
}
