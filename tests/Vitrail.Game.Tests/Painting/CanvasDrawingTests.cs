/*
 * Checks by reading pixels how a picture is drawn: its fills, highlights and numbers, the copies
 * made of it and the watermark. Most tests put a small known picture on an Easel, change its
 * areas, let frames pass and then read the screen or a saved texture. At, HasInkAround and Changed
 * turn such pixels into one colour, a yes or no, and a rectangle. The last test plays a whole
 * picture on a virtual display instead, to see which kinds of draw are new to the driver.
 */
using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

public sealed class CanvasDrawingTests : IDisposable
{
    private static readonly Rgba Green = new(0x3C, 0xB4, 0x4B);

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task CanvasThumbnailAndResultShowThePictureUpright(bool coloured) => _player.Play(async game =>
    {
        var easel = await Corners.Show(game, coloured);
        foreach (var area in easel.Areas.Values)
            easel.Fill(area);
        await game.Frames(2);
        // The square picture is as wide as the window, 540, and centred in its height of 960, so
        // (960 - 540) / 2 = 210 rows lie below it.
        Corners.AssertShownIn(Offscreen.Screenshot(), bottom: (960 - 540) / 2);
        Corners.AssertShownIn(GameResultCloner.Instance.GetThumbnailTexture(useColorOutline: false).GetObj().ReadPixels());

        var result = new RenderTarget(1024, 1024, TextureFormat.RGB565);
        GameResultCloner.Instance.SaveToTexture(result, useColorOutline: true);
        var plain = result.ReadPixels();
        Corners.AssertShownIn(plain);
        // This pixel lies at the left edge, half way up. It has the dark outline colour just when
        // the picture has no coloured outline.
        Assert.Equal(coloured, plain[3, 512] != new Rgba(0x26, 0x20, 0x38));

        Watermark.Stamp(result);
        // The mark keeps 20 pixels from the right and bottom edges. The bounds are inclusive and
        // rows count from the bottom, hence 1024 - 20 - 1 = 1003 on the right and 20 + height - 1
        // at the top.
        Assert.Equal((1024 - 20 - Watermark.Image.Width, 20, 1003, 19 + Watermark.Image.Height), Changed(plain, result.ReadPixels()));

        easel.Canvas.Destroy();
        // Once the canvas is destroyed there is nothing left to copy, and its meshes must be gone
        // too.
        Assert.Throws<InvalidOperationException>(() => GameResultCloner.Instance.GetThumbnailTexture(false));
        Assert.Equal(0, MeshMgr.Instance.Count);
    });

    [Fact]
    public Task AFillSpreadsOverItsHighlightForASecondAndIsSavedWhole() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        // Two points of area 1, near where the fill starts and far from it, and one point outside
        // the highlighted areas.
        var (middle, corner, elsewhere) = (new Vector2(1550, 550), new Vector2(1900, 250), new Vector2(1500, 1300));
        easel.Canvas.Areas.HighlightArea(easel.Areas[1], true);
        easel.Canvas.Areas.HighlightArea(easel.Areas[255], true);
        easel.Fill(easel.Areas[1], animated: true);

        await game.Seconds(0.3);
        Corners.AssertNear(Green, At(easel, middle));
        Assert.InRange(At(easel, corner).R, 0xB0, 0xE8);
        Assert.Equal(Rgba.White, At(easel, elsewhere));

        // The thumbnail is a quarter of the stencil's size. It shows the far corner already green
        // although the fill on screen hasn't reached it.
        var thumbnail = GameResultCloner.Instance.GetThumbnailTexture(false).GetObj().ReadPixels();
        Corners.AssertNear(Green, thumbnail.FromTop(1900 / 4, 250 / 4));
        Assert.Equal(Rgba.White, thumbnail.FromTop(325 / 4, 1725 / 4));

        // Together with the 0.3 seconds before, this passes the one second that the fill takes.
        await game.Seconds(0.75);
        Corners.AssertNear(Green, At(easel, corner));
        // Resetting brings the highlight back, which shows that it was covered and not removed.
        easel.Canvas.Areas.ResetFillArea();
        await game.Frames(2);
        Assert.InRange(At(easel, corner).R, 0xB0, 0xE8);
    });

    [Fact]
    public Task NumbersLieInTheirAreasAppearBySizeAndGoWithTheFill() => _player.Play(async game =>
    {
        var easel = await Corners.Show(game);
        var numbers = easel.Canvas.Numbers;
        int[] Numbered() => [.. easel.Areas.Values.Where(area => HasInkAround(easel, area)).Select(area => area.Source.Index).Order()];

        // The font sizes are 70 (areas 0, 1 and 256), 55 (255), 50 (9999) and 12 (300).
        numbers.UpdateNumberAlpha(0.55f);
        Assert.Equal([0, 1, 255, 256], Numbered());
        numbers.UpdateNumberAlpha(0.65f);
        // Size 50 already shows ink at 0.65 although its level is 0.75, so a number starts to
        // appear before its level is reached.
        Assert.Equal([0, 1, 255, 256, 9999], Numbered());
        Assert.Equal([0.25f, 0.75f, 1], ((int[])[70, 50, 12]).Select(numbers.GetNormalizedLevel));

        // The flag is set without a real fill, so the numbers must vanish because of the flag and
        // not under paint.
        easel.Areas[1].BeingFilled = easel.Areas[300].BeingFilled = true;
        await game.Frames(2);
        Assert.Equal([0, 255, 256, 9999], Numbered());
        // At 1 the smallest number, that of area 300, would appear too, but its area is being
        // filled and it stays away.
        numbers.UpdateNumberAlpha(1);
        Assert.Equal([0, 255, 256, 9999], Numbered());
    });

    [Fact]
    public Task TenThousandAreasAreAllNumberedAndMeetWithoutSeamsAtEveryZoom() => _player.Play(async game =>
    {
        await game.Launched();
        // A mosaic of 100 by 100 areas. The outline is cleared and all colour is one green, so
        // that any other pixel between the areas is a visible seam.
        var picture = LayeredPicture.Mosaic(100);
        picture.Outline.Span.Clear();
        picture.Colour?.Span.Fill(Green);
        var easel = await new Easel(picture).Show();

        easel.Canvas.Scroll.Focus(new Vector2(1, 1), normalizedZoomScale: 1);
        await game.Seconds(1);
        Assert.True(HasInkAround(easel, easel.Areas[9996]), "The smallest numbers lie last in the mesh");

        foreach (var area in easel.Areas.Values)
            easel.Fill(area);
        foreach (var zoom in (float[])[0.9f, 2.3f, 3.7f, 10])
        {
            easel.Canvas.Scroll.ResetScroll(zoom, immediate: false);
            await game.Seconds(1);
            var screen = Offscreen.Screenshot();
            // Looks at the 400 by 400 pixels in the middle of the window. Distinct spares the
            // comparison of equal pixels.
            for (var y = 280; y < 680; y++)
                Assert.All(screen.Row(y)[70..470].ToArray().Distinct(), pixel => Corners.AssertNear(Green, pixel));
        }
    });

    [Fact]
    public Task AWatermarkIsBlendedIntoItsCorner() => _player.Play(async game =>
    {
        await game.Frames();
        var (black, mark) = (Pixels.Filled(64, 64, new Rgba(0, 0, 0)), new Texture(Pixels.Filled(12, 4, new Rgba(255, 255, 255, 51))));
        foreach (var (corner, left, bottom) in ((WatermarkCorner, int, int)[])
            [(WatermarkCorner.TopLeft, 10, 55), (WatermarkCorner.TopRight, 42, 55), (WatermarkCorner.BottomRight, 42, 5)])
        {
            var picture = new Texture(black, TextureFormat.RGB24);
            TextureWatermarkUtility.ApplyWatermark(picture, mark, corner, (10, 5));
            Assert.Equal((left, bottom, left + 11, bottom + 3), Changed(black, picture.ReadPixels()));
            // White at alpha 51 is one fifth opaque, and over black it gives 255 / 5 = 51.
            Assert.Equal(new Rgba(51, 51, 51), picture.ReadPixels()[left, bottom]);
        }
    });

    [Fact]
    public async Task NothingThatPaintingAHintAFinishAndItsReplayDrawIsNewToTheDriverOnceThePictureHasLoaded()
    {
        // A software renderer compiles for each new kind of draw, in the frame that first makes it; only a real window draws frames.
        using var display = new VirtualDisplay();
        using var player = new Player { RealDisplay = display.Name };
        List<string> loaded = [], played = [];
        var (linkedLoaded, linkedPainted, linkedFinished) = (0, 0, 0);
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            await game.Seconds(1);
            (loaded, linkedLoaded) = ([.. DrawAhead.KindsDrawn], DrawAhead.ProgramsLinked);
            await game.PaintAreas(2);

            // A swatch's share of its ring at exactly half round is drawn its own way.
            var half = GamingModel.Instance.LevelGroups.Where(group => group.Regions.Count % 2 == 0 && group.FillCount == 0)
                .MinBy(group => group.Regions.Count)!;
            game.Painting.View.Palette.SetGroupFocus(half.Index);
            await game.PaintAreas(half.Regions.Count / 2);
            await game.Seconds(1);
            await game.Tap("Hint");
            await game.Until(() => game.Painting.View.Canvas.Areas.IsMarking);
            await game.Seconds(2);

            // A hint on the smallest number glides in so near that the paper covers the window, which Skia then clears part of.
            var canvas = game.Painting.View.Canvas;
            // Takes the first unpainted area of each group, which is the one the hint is expected
            // to mark, and of these the one with the smallest number.
            var smallest = GamingModel.Instance.LevelGroups.SelectMany(group => group.Regions.Values.Where(area => !area.BeingFilled)
                .Take(1).Select(area => (group, area))).MinBy(first => first.area.Source.FontSize);
            game.Painting.View.Palette.SetGroupFocus(smallest.group.Index);
            await game.Tap("Hint");
            await game.Until(() => canvas.Areas.MarkedArea == smallest.area.Source.Index && canvas.Areas.IsMarking);
            await game.Seconds(2);
            var (corner, opposite) = (canvas.ToScreen(Vector2.Zero), canvas.ToScreen(canvas.Areas.stencilSize));
            // The paper's corners must lie beyond all four edges of the window, or the case that
            // this hint is meant to reach wasn't drawn.
            Assert.True(Vector2.Min(corner, opposite) is { X: < 0, Y: < 0 } && Vector2.Max(corner, opposite) is var far
                && far.X > Screen.Width && far.Y > Screen.Height, $"The paper did not cover the window: from {corner} to {opposite}");
            linkedPainted = DrawAhead.ProgramsLinked;
            await game.FinishPicture();
            await game.ReplayEnded();
            (played, linkedFinished) = ([.. DrawAhead.KindsDrawn], DrawAhead.ProgramsLinked);
        });
        // Comparing kinds by name lets a failure say which draws were new, while the counts below
        // also catch programs that these kinds don't name.
        var fresh = played.Except(loaded).ToList();
        Assert.True(fresh.Count == 0, $"New to the driver once the picture had loaded: {string.Join("; ", fresh)}");

        // Skia's too, such as those of the swatches' rings, and of the pages that a finish opens as they fade in.
        Assert.Equal(linkedLoaded, linkedPainted);
        Assert.Equal(linkedLoaded, linkedFinished);
    }

    /// <summary>
    /// Takes a new screenshot at each call, so it reads the frame as it is now.
    /// </summary>
    private static Rgba At(Easel easel, Vector2 stencilPoint)
    {
        var point = easel.Canvas.ToScreen(stencilPoint);
        return Offscreen.Screenshot()[(int)point.X, (int)point.Y];
    }

    /// <summary>
    /// Searches the 19 by 19 pixels centred on the place of the number for a dark one. n runs over
    /// the square row by row: 0 is the offset (-9, -9), 180 is (0, 0) and 360 is (9, 9).
    /// </summary>
    private static bool HasInkAround(Easel easel, LevelAreaData area)
    {
        var (screen, point) = (Offscreen.Screenshot(), easel.Canvas.ToScreen(new Vector2(area.Source.NumberX, area.Source.NumberY)));
        return Enumerable.Range(0, 19 * 19).Any(n => screen[(int)point.X + n % 19 - 9, (int)point.Y + n / 19 - 9].R < 200);
    }

    /// <summary>
    /// Gives the inclusive bounds of the pixels that differ. Both images must have the same size,
    /// and Min throws if nothing changed. An index n becomes a column and a row: at a width of 64,
    /// n = 330 is column 10 of row 5.
    /// </summary>
    private static (int Left, int Bottom, int Right, int Top) Changed(Pixels before, Pixels after)
    {
        var changed = Enumerable.Range(0, before.Span.Length).Where(n => before.Span[n] != after.Span[n])
            .Select(n => (X: n % before.Width, Y: n / before.Width)).ToList();
        return (changed.Min(p => p.X), changed.Min(p => p.Y), changed.Max(p => p.X), changed.Max(p => p.Y));
    }
}
