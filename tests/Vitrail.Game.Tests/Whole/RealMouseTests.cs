/*
 * Plays one picture from library to album with real mouse input on a virtual display, to cover
 * what simulated taps do not: wheel, drag, fling and long press. Every action is followed by a
 * wait for its effect on the page, the canvas or the hint count, since on a real clock no fixed
 * delay is sure to be enough. ResetView brings the canvas back to rest before the next step that
 * aims at it.
 */
namespace Vitrail.Game.Tests.Whole;

/// <summary>Runs on the real clock, and so by itself.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(RealMouseTests))]
public class RealMouseTests
{
    [Fact]
    public async Task APictureIsPickedPaintedReplayedAndSavedWithTheRealMouse()
    {
        // Declared before the player and so disposed after it: the display outlasts the game that
        // draws on it.
        using var display = new VirtualDisplay();
        using var player = new Player { RealDisplay = display.Name };
        await player.Play(async game =>
        {
            game.TapsWithRealMouse = true;
            await game.Launched();
            await game.OpenPicture();
            var (page, middle) = (game.Painting, Screen.Size / 2);
            var canvas = page.View.Canvas;

            await game.WaitFor<GuideHand>();
            await game.Seconds(1);
            await game.Tap(canvas.WorldRect.Centre);
            await game.Until(() => page.Record.CurrentHistory.Length == 1 && !game.All<GuideHand>().Any());

            var (zoom, place) = (canvas.Scroll.Zoom, canvas.ContentPosition);
            await RealMouse.Wheel(middle, 3);
            await game.Until(() => canvas.Scroll.Zoom > zoom);
            foreach (var move in (Func<Task>[])[() => RealMouse.Drag(middle, new(80, 0)), () => RealMouse.Fling(middle, new(-150, -90))])
            {
                // Measured anew before each move, so the fling has to shift the canvas by more
                // than 40 itself and cannot pass on the drag's 80.
                place = canvas.ContentPosition;
                await move();
                await game.Until(() => Vector2.Distance(place, canvas.ContentPosition) > 40);
            }
            await ResetView();

            var other = GamingModel.Instance.LevelGroups[^1];
            // A long press on one of the group's areas must make that group the current plan; the
            // area with the largest FontSize is the one pressed.
            await RealMouse.Press(game.PlaceOf(other.Regions.Values.MaxBy(area => area.Source.FontSize)!), seconds: 1.5);
            await game.Until(() => page.CurrentPlan == other);

            var hints = PlayerModel.Instance.ItemTipsCount;
            await game.Tap("Hint");
            await game.Until(() => PlayerModel.Instance.ItemTipsCount == hints - 1);
            await ResetView();

            while (!page.Record.GameComplete)
            {
                await game.PutDialogsAway();
                await game.PaintAreas(1);
            }
            await game.ResultReady();
            await game.ReplayEnded();
            await game.Tap("result/save");
            var album = game.Player.Folders.Album;
            // The folder is asked for first because GetFiles throws when it does not exist.
            await game.Until(() => Directory.Exists(album) && Directory.GetFiles(album, "*.jpg").Length == 1);
            game.Screenshot("real-mouse-saved");

            async Task ResetView()
            {
                await game.Seconds(2);
                await game.Tap("Reset view");
                // Waits for both the button and the scroll to come to rest, or the next press
                // would aim at a canvas still moving.
                await game.Until(() => !page.View.Reset.AcceptsInput && !canvas.Scroll.isReseting);
            }
        });
    }
}
