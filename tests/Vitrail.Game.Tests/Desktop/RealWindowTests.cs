/*
 * Checks that clicks, wheel turns and drags from a real pointer reach the game's window and take
 * effect exactly once, with and without a window manager. Each test opens a VirtualDisplay and
 * hands its name to a Player; the display is declared first, so it is disposed last and outlives
 * the game. RealMouse acts from outside the game's frames, so results are awaited with Until
 * before anything is counted. Two tests build a small scene of their own, and the other two play
 * the launched game and watch its current page.
 */
namespace Vitrail.Game.Tests.Desktop;

public sealed class RealWindowTests
{
    [Fact]
    public async Task TheRealMouseClicksAButtonTurnsTheWheelAndFlingsALongList()
    {
        using var display = new VirtualDisplay();
        using var player = new Player { RealDisplay = display.Name, StartsGame = false, WindowSize = (300, 600) };
        await player.Play(async game =>
        {
            var (clicks, cells) = (0, 0);
            var list = Scene.Add(new StaggeredGrid().Fill());
            // The template runs only when a new cell has to be built, so the counter tells how
            // many nodes were made, not how many entries were shown.
            list.AddTemplate("Cell", () => new Node($"Cell {++cells}").High(100));
            list.Init(10_000, _ => list.NewCell("Cell"));
            // The position counts from the middle of the 300 by 600 window: 150 + 100 and 300 +
            // 250 give the point (250, 550) that is clicked below.
            Scene.Add(new Button(() => clicks++) { AnchoredPosition = new Vector2(100, 250), SizeDelta = new Vector2(60, 60) });
            await game.Frames(2);

            await RealMouse.Click(new Vector2(250, 550));
            await game.Until(() => clicks == 1);

            await RealMouse.Wheel(new Vector2(100, 300), -3);
            // The list moves on for a while after the wheel has turned, so both the distance and
            // the rest are awaited before the next turn.
            await game.Until(() => list.Offset > 300 && !list.IsMoving);
            // Five steps back are more than the three forward, so the list has to stop at its
            // start instead of running past it.
            await RealMouse.Wheel(new Vector2(100, 300), 5);
            await game.Until(() => list.Offset < 1 && !list.IsMoving);

            // On a busy machine the pointer may seem to rest before it lets go, and then rightly nothing glides.
            var glide = 0f;
            for (var attempt = 0; attempt < 20 && glide < 100; attempt++)
            {
                // A new attempt begins where the last one came to rest, so the distance is
                // measured from there.
                var before = list.Offset;
                await RealMouse.Fling(new Vector2(100, 100), new Vector2(0, 400));
                await game.Seconds(0.2);
                await game.Until(() => !list.IsMoving);
                // The drag itself covers 400; only what goes beyond it is glide. A list that moved
                // by 650 has glided 250.
                glide = list.Offset - before - 400;
            }
            Assert.InRange(glide, 100, float.MaxValue);
            // Scrolling through a list of 10,000 entries must reuse the cells that leave the view
            // instead of building more.
            Assert.InRange(cells, 12, 48);
            // The wheel and the flings must not have counted as clicks on the button.
            Assert.Equal(1, clicks);
        });
    }

    [Fact]
    public async Task UnderAWindowManagerQuickAndSlowClicksEachArriveOnce()
    {
        // The manager holds back its copy of each press until it has focused the window: a quick click is over by then.
        using var display = new VirtualDisplay(windowManager: true);
        using var player = new Player { RealDisplay = display.Name, StartsGame = false, WindowSize = (300, 600) };
        await player.Play(async game =>
        {
            var (clicks, presses) = (0, 0);
            // Presses are counted at the router and clicks at the button, so a press delivered
            // twice is noticed even if the button acts once.
            InputRouter.Current.Pressed += _ => presses++;
            var place = new Vector2(250, 550);
            Scene.Add(new Button(() => clicks++) { AnchoredPosition = new Vector2(100, 250), SizeDelta = new Vector2(60, 60) });
            await game.Frames(2);

            // The numbers are running totals, since neither counter is reset between the steps.
            foreach (var (click, expected) in new (Func<Task>, int)[]
            {
                (() => RealMouse.Click(place), 1),
                (() => RealMouse.Click(place), 2),
                (() => RealMouse.Press(place, seconds: 0.1), 3),
                (() => RealMouse.Click(place), 4),
                (async () => { await RealMouse.ClickElsewhere(); await RealMouse.Click(place); }, 5),
                (async () => { await RealMouse.ClickElsewhere(); await RealMouse.Press(place, seconds: 0.1); }, 6),
            })
            {
                await click();
                await game.Until(() => clicks >= expected);
                // Until is content as soon as the click has arrived. The pause gives a second copy
                // time to come in, and only then are the counts compared exactly.
                await game.Seconds(0.6);
                Assert.Equal((expected, expected), (clicks, presses));
            }
        });
    }

    [Fact]
    public async Task TheClickThatBringsTheWindowBackChangesThePage()
    {
        using var display = new VirtualDisplay(windowManager: true);
        using var player = new Player { RealDisplay = display.Name };
        await player.Play(async game =>
        {
            await game.Launched();
            game.TapsWithRealMouse = true;
            foreach (var (tab, page) in new[] { ("navigation/daily", PageType.Daily), ("navigation/gallery", PageType.Gallery) })
            {
                // The focus is taken away before each tab, so that each tap has to bring the
                // window back and change the page as well.
                await RealMouse.ClickElsewhere();
                await game.Seconds(0.5);
                await game.Tap(tab);
                await game.Until(() => AppModel.Instance.CurrentPageType == page, seconds: 3, $"the tab {tab} to act");
            }
        });
    }

    [Fact]
    public async Task AClickLetGoBetweenTheFocusAndTheManagersCopyOfThePressChangesThePage()
    {
        // A busy manager has focused the window, and the button is up again before it passes its copy of the press on.
        using var display = new VirtualDisplay(windowManager: true);
        using var player = new Player { RealDisplay = display.Name };
        var manager = display.WindowManager;
        await player.Play(async game =>
        {
            await game.Launched();
            await RealMouse.ClickElsewhere();
            await game.Seconds(0.5);
            var tab = game.Named("navigation/gallery")!.WorldRect.Centre;
            // While the manager is frozen it cannot pass on its copy of the press, so holding,
            // focusing and letting go are all over first. It runs again when the block ends, and
            // only then is the page awaited.
            using (Signals.Freeze(manager))
            {
                await RealMouse.Hold(tab);
                await RealMouse.FocusGame();
                await game.Seconds(0.3);
                await RealMouse.Release();
                await game.Seconds(0.3);
            }
            await game.Until(() => AppModel.Instance.CurrentPageType == PageType.Gallery, seconds: 3, "the tab to act");
        });
    }
}
