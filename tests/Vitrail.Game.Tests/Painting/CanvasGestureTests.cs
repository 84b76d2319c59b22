/*
 * Plays pointer input against a canvas that Corners.Show puts on screen, then checks what the
 * easel recorded and where the picture came to rest. The easel keeps clicks, long touches and
 * ended movements in lists and counters that grow through a test, so the order of the gestures
 * matters. Places are given either as screen points such as Middle or as picture points passed
 * through ToScreen, which is asked anew after each zoom or move. The Player is held by the test
 * class, and Dispose ends it after the test.
 */
namespace Vitrail.Game.Tests.Painting;

public sealed class CanvasGestureTests : IDisposable
{
    private static readonly Vector2 Middle = new(270, 480);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public Task TapsAndLongPressesNameTheAreaUnderThem() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        foreach (var area in easel.Areas.Values)
        {
            await game.Tap(easel.Canvas.ToScreen(new Vector2(area.Source.NumberX, area.Source.NumberY)));
            var point = CanvasSpace.ToStencil(easel.Clicks[^1], easel.Canvas.Areas.stencilSize);
            // Green and blue together tell one area from another, so a click that lands in the
            // wrong pane or on a flipped axis reads back another colour.
            Assert.Equal(new Rgba(0, area.Stencil.G, area.Stencil.B), easel.Canvas.Areas.GetStencilColor((int)point.X, (int)point.Y));
        }

        // The loop has filled the list of clicks; without clearing it the Empty check below could
        // not speak for the gestures that follow.
        easel.Clicks.Clear();
        await game.Tap(new Vector2(270, 100));
        await game.Press(Middle, seconds: 0.8);
        await game.Drag(Middle, new Vector2(40, 0), frames: 60);
        // This press is cut off by minimising before it is let go. It must become neither a click
        // nor a long touch, which is why just the one long touch at (0.5, 0.5), from the press
        // above, is expected.
        InputRouter.Current.PointerDown(InputRouter.MouseId, Middle);
        await game.Frames();
        await game.Minimise();
        await game.Restore();
        await game.Seconds(1);
        Assert.Empty(easel.Clicks);
        AssertNear(new Vector2(0.5f), Assert.Single(easel.LongTouches), 0.001f);
    });

    [Fact]
    public Task ADragStopsWhereItIsLetGoAndAFlickGlides() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        await game.Drag(Middle, new Vector2(100, -50));
        await game.Seconds(1);
        AssertNear(Middle + new Vector2(100, -50), easel.Canvas.Picture.WorldPosition, 12);
        Assert.Equal(1, easel.MovementsEnded);

        await game.Fling(Middle, new Vector2(-60, 0));
        // Taken at the moment of release, while the glide still runs: the count of ended movements
        // stays at 1 until the picture has come to rest.
        var released = easel.Canvas.Picture.WorldPosition.X;
        Assert.Equal(1, easel.MovementsEnded);
        await game.Until(() => easel.MovementsEnded == 2);
        Assert.True(easel.Canvas.Picture.WorldPosition.X < released - 100);

        // However far it is pulled, an edge of the picture comes back to the middle of the view.
        await game.Drag(Middle, new Vector2(-2000, 0));
        await game.Seconds(2);
        Assert.Equal(Middle.X, easel.Canvas.Picture.WorldRect.Right, tolerance: 1);
    });

    [Fact]
    public Task WheelAndPinchZoomAboutTheirPointWithinTheLimits() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        var (scroll, spot) = (easel.Canvas.Scroll, new Vector2(1500, 600));
        var pointer = easel.Canvas.ToScreen(spot);

        await game.Wheel(pointer, 50);
        // Fifty notches overshoot both ends on purpose, so the exact limits show: zoom 10 is
        // normalised scale 1, and zoom 0.9 is 0.
        Assert.Equal((10, 1), (scroll.Zoom, scroll.GetNormalizedScale()));
        AssertNear(pointer, easel.Canvas.ToScreen(spot), 0.5f);
        await game.Wheel(pointer, -50);
        Assert.Equal((0.9f, 0), (scroll.Zoom, scroll.GetNormalizedScale()));
        AssertNear(pointer, easel.Canvas.ToScreen(spot), 0.5f);

        await game.Pinch(pointer, from: 60, to: 240);
        // The fingers part from 60 to 240, a factor of 4, so from the lowest zoom of 0.9 the pinch
        // can reach 0.9 * 4 = 3.6 at most.
        Assert.InRange(scroll.Zoom, 2, 3.6f);
        AssertNear(pointer, easel.Canvas.ToScreen(spot), 15);
        Assert.Empty(easel.Clicks);
    });

    [Fact]
    public Task FocusAndResetMoveTheCanvasAndThenGiveItBack() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        var scroll = easel.Canvas.Scroll;

        scroll.Focus(new Vector2(0.02f, 0.9f), normalizedZoomScale: 0.5f);
        await game.Seconds(2);
        // Half of the normalised range lies midway between the limits: 0.9 + 0.5 * (10 - 0.9) =
        // 5.45. Focus counts its height from the other edge than ToScreen does, so 0.9 there is
        // 0.1 here.
        Assert.Equal(5.45f, scroll.Zoom, tolerance: 0.001f);
        AssertNear(Middle, easel.Canvas.ToScreen(new Vector2(0.02f, 0.1f) * 2048), 0.5f);

        await game.Drag(Middle, new Vector2(-100, 0));
        Assert.True(easel.Canvas.ToScreen(new Vector2(0.02f, 0.1f) * 2048).X < Middle.X - 80);

        await scroll.ResetForExit(completed: true);
        Assert.Equal((0.8f, Vector2.Zero), (scroll.Zoom, easel.Canvas.ContentPosition));
    });

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}");
}
