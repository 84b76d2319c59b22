/*
 * Compares drawn pixels with worked-out colours, and counts what drawing allocates, links and
 * records. Most pictures come from offscreen screenshots or captures, where y runs upwards from
 * the bottom row. Tests of drawing ahead read the window's own surface instead, because that is
 * where its traces lie. Images with a material go through mesh drawing and those without through
 * Skia, so several tests cover both ways. The kinds of draw and the linked programs are compared
 * before and after a step, as only the difference tells what that step added.
 */
using SkiaSharp;

namespace Vitrail.Engine.Tests.Rendering;

public sealed class DrawingTests : GraphicsTest
{
    private const int CornerSide = 10;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ImagesAreUprightAndObeyTheClipAndAlphaOfTheirParents(bool ownMaterial)
    {
        var texture = new Texture(new Pixels(1, 2) { [0, 0] = Red, [0, 1] = Blue }) { Filter = TextureFilter.Point };
        // At 400 the image is larger than its parent of 200, so only the clip can bound what is
        // seen.
        var image = new TextureImage(texture) { Material = ownMaterial ? new Material(Shader.Copy) : null, SizeDelta = new(400) };
        Scene.Add(new Node { SizeDelta = new(200), Clip = new Clip(Radius: 50), Alpha = 0.5f }).Add(image);

        var shot = Offscreen.Screenshot();

        // The clip spans x 170 to 370 and y 380 to 580 around the centre (270, 480). Half of red
        // over white is (255, 127, 127), and the texture's row 0 shows at the bottom.
        AssertNear(new Rgba(255, 127, 127), shot[270, 381]);
        AssertNear(new Rgba(127, 127, 255), shot[270, 578]);
        // The first two points lie one pixel below and left of the clip. The other two are inside
        // its square but cut by the rounding: (174, 384) is about 65 from the arc's centre (220,
        // 430), and the radius is 50.
        Assert.All([shot[270, 379], shot[169, 480], shot[174, 384], shot[366, 576]], outside => Assert.Equal(Rgba.White, outside));
    }

    [Fact]
    public void SkiaAndMeshDrawingKeepTheOrderOfTheTree()
    {
        var (red, blue) = (new Texture(Pixels.Filled(1, 1, Red)), new Texture(Pixels.Filled(1, 1, Blue)));
        Scene.Add(new TextureImage(red) { SizeDelta = new(300) });
        Scene.Add(new TextureImage(blue) { SizeDelta = new(200), Material = new Material(Shader.Copy) });
        Scene.Add(new TextureImage(red) { SizeDelta = new(100) });

        var shot = Offscreen.Screenshot();

        // The squares start at x 120, 170 and 220, so each point sees the topmost of one, two and
        // three layers. Drawing all meshes before or after the Skia images would change one of the
        // colours.
        Assert.Equal([Red, Blue, Red], [shot[140, 480], shot[190, 480], shot[270, 480]]);
    }

    [Fact]
    public void FineDetailShownSmallIsAveragedAlsoAfterTheTextureChanges()
    {
        var stripes = Pixels.Filled(256, 256, Rgba.White);
        var texture = new Texture(stripes);
        var image = Scene.Add(new TextureImage(texture) { SizeDelta = new(20) });
        // This draw comes before the change, so reduced copies kept from the white picture would
        // show up below.
        Assert.Equal(Rgba.White, Offscreen.Capture(image, 20, 20)[10, 10]);

        for (var y = 0; y < stripes.Height; y += 2)
            stripes.Row(y).Fill(new Rgba(0, 0, 0));
        texture.Upload(stripes);

        // Each shown pixel covers 256 / 20 = 12.8 rows, half of them black, so the average is
        // about 127. Mere sampling would give black or white.
        Assert.All(Offscreen.Capture(image, 20, 20).Span.ToArray(), pixel => AssertNear(new Rgba(127, 127, 127), pixel));
    }

    [Fact]
    public void TheWindowDrawsOnlyAfterAChangeAndThenWithoutAllocating()
    {
        var target = RenderTarget.GetTemporary(8, 8, TextureFormat.RGB24);
        var clipped = Scene.Add(new Node { SizeDelta = new(200), Clip = new Clip(Radius: 20) });
        clipped.Add(new TextureImage(target, radius: 8) { SizeDelta = new(100) });
        clipped.Add(new TextureImage(target) { SizeDelta = new(50), Material = new Material(Shader.Invert) });

        Assert.True(Window.DrawIfChanged());
        Assert.False(Window.DrawIfChanged());
        // Changing the content of a shown target must count as a change, though no node was
        // touched.
        target.Clear();
        Assert.True(Window.DrawIfChanged());

        // Two draws have gone before, so caches are filled and only the cost of a further frame is
        // counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        clipped.X++;
        Assert.True(Window.DrawIfChanged());
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ADrawAheadIsOfTheKindOfTheDrawThatItStandsForAndLeavesItsMaterialAsItWas()
    {
        var (square, odd) = (new Texture(Pixels.Filled(4, 4, Red)), new Texture(Pixels.Filled(3, 5, Blue)));
        var material = new Material(Shader.Invert);
        var image = Scene.Add(new TextureImage(square) { SizeDelta = new(8), Material = material });
        DrawAhead.All([new(material, MainTexture: square) { IntoTexture = true }]);
        // The set as it stands now serves as the measure for both comparisons below.
        var ahead = DrawAhead.KindsDrawn;

        Offscreen.Capture(image, 8, 8);
        DrawAhead.All([new(material, MainTexture: square) { IntoTexture = true }]);
        // Neither the real draw of the 4 by 4 texture nor the repeated one ahead may add a kind.
        Assert.Equal(ahead, DrawAhead.KindsDrawn);

        // A side that is no power of two is another kind, as is the window.
        image.Texture = odd;
        Offscreen.Capture(image, 8, 8);
        DrawAhead.All([new(material) { StandIns = new Dictionary<string, Texture> { [Material.MainTexture] = odd } }]);
        // One more kind comes from the capture with the 3 by 5 texture, the other from the draw
        // ahead without IntoTexture, which goes to the window.
        Assert.Equal(ahead.Count + 2, DrawAhead.KindsDrawn.Count);
        Assert.Null(material.GetTexture(Material.MainTexture));
    }

    [Fact]
    public void ANodeDrawnAheadLeavesTheWindowNothingToLinkForIt()
    {
        // Links what an empty window needs, so that it is not counted against the arc.
        Window.DrawIfChanged();
        var linked = DrawAhead.ProgramsLinked;
        var arc = new Arc(Colour.Black, thickness: 6, amount: 0.3f).Sized(60);
        DrawAhead.All([DrawAhead.Of(arc)]);
        Assert.True(DrawAhead.ProgramsLinked > linked);

        linked = DrawAhead.ProgramsLinked;
        Scene.Add(arc);
        Assert.True(Window.DrawIfChanged());
        // Equal counts mean that the arc's first real frame found its programs ready.
        Assert.Equal(linked, DrawAhead.ProgramsLinked);
    }

    [Fact]
    public void ANodeIsDrawnAheadAtTheScaleOfItsParentsAndTranslucentAsItFadesIn()
    {
        // A button hidden until it fades in, on a page drawn at twice its size.
        Window.DrawIfChanged();
        var box = new Box(Colour.White) { SizeDelta = new(4), Alpha = 0 };
        Scene.Add(new Node { Scale = new Vector2(2) }).Add(box);

        // The box's own alpha is 0, which would leave nothing to see, so the draw is asked for at
        // half alpha.
        DrawAhead.All([DrawAhead.Of(box) with { Alpha = 0.5f }]);

        // Into the window's lower left corner, which its next frame clears.
        using var corner = new SKBitmap(CornerSide, CornerSide);
        var (surface, window) = Gpu.Current.Window!.Value;
        // Skia counts rows from the top, so the lower corner starts at the height less CornerSide.
        Assert.True(surface.ReadPixels(corner.Info, corner.GetPixels(), corner.RowBytes, 0, window.Height - CornerSide));
        // Turns y upwards again: y 0 reads the bitmap's last row, 9. The pattern only names the
        // pixel, as it matches any value.
        Rgba At(int x, int y) => corner.GetPixel(x, CornerSide - 1 - y) is var pixel ? new(pixel.Red, pixel.Green, pixel.Blue) : default;
        // Four units at scale 2 are 8 pixels, so (6, 6) is inside only if the parent's scale is
        // used, and (9, 9) is outside. Half of white over black is 128.
        AssertNear(new Rgba(128, 128, 128), At(6, 6));
        Assert.Equal(new Rgba(0, 0, 0), At(9, 9));
    }

    [Fact]
    public void TheClearOfPartOfTheWindowDrawnAheadClearsItsCornerPixelAlone()
    {
        // The driver clears part of a target with a quad of its own: drawn ahead, that is a clear as Skia makes it, with a scissor.
        Scene.Add(new Box(new Colour(1, 0, 0)).Fill());
        Window.DrawIfChanged();

        DrawAhead.All([DrawAhead.ClearOfPart]);

        using var corner = new SKBitmap(CornerSide, CornerSide);
        var (surface, window) = Gpu.Current.Window!.Value;
        Assert.True(surface.ReadPixels(corner.Info, corner.GetPixels(), corner.RowBytes, 0, window.Height - CornerSide));
        Rgba At(int x, int y) => corner.GetPixel(x, CornerSide - 1 - y) is var pixel ? new(pixel.Red, pixel.Green, pixel.Blue) : default;
        Assert.Equal(new Rgba(0, 0, 0), At(0, 0));
        // The three neighbours of the corner must keep the red of the page.
        Assert.Equal([Red, Red, Red], [At(1, 0), At(0, 1), At(1, 1)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearOfPartOfTheWindowIsOneKindOfDrawWhetherSkiaMakesItOrItIsDrawnAhead(bool drawnAheadFirst)
    {
        // Skia clears where an opaque box covers all of a clip, as a zoomed picture does; a box inside the clip is drawn.
        Window.Background = new Colour(1, 0, 0);
        var box = new Box(Colour.White) { SizeDelta = new(100) };
        // In a window 960 high the clip of 888 leaves 36 rows free below and above, so a clear
        // within it is one of part of the window.
        Scene.Add(new Node { SizeDelta = new(540, 888), Clip = new Clip() }).Add(box);
        Window.DrawIfChanged();
        var kinds = DrawAhead.KindsDrawn;
        Assert.DoesNotContain(kinds, kind => kind.StartsWith("a clear", StringComparison.Ordinal));

        void DrawAheadOfIt() => DrawAhead.All([DrawAhead.ClearOfPart]);
        void CoverTheClip()
        {
            // The box now covers the whole clip, which makes Skia clear instead of draw.
            box.SizeDelta = new(2000);
            Assert.True(Window.DrawIfChanged());
        }

        (drawnAheadFirst ? (Action)DrawAheadOfIt : CoverTheClip)();
        var cleared = DrawAhead.KindsDrawn;
        Assert.Equal(["a clear of part of the window, ColorBufferBit"], cleared.Except(kinds));
        (drawnAheadFirst ? (Action)CoverTheClip : DrawAheadOfIt)();
        // Whichever came first recorded the kind, so the second must add nothing.
        Assert.Equal(cleared, DrawAhead.KindsDrawn);

        // Of a kind already drawn, the clear ahead is not made: the window's corner keeps its colour, which a clear would take.
        using var corner = new SKBitmap(1, 1);
        var (surface, window) = Gpu.Current.Window!.Value;
        Assert.True(surface.ReadPixels(corner.Info, corner.GetPixels(), corner.RowBytes, 0, window.Height - 1));
        // Row 0 lies below the clip and shows the background. When the draw ahead came first, the
        // frame after it has painted the corner red again.
        Assert.Equal(SKColors.Red, corner.GetPixel(0, 0));
    }

    [Fact]
    public void ANodeThatCannotDrawIsReportedOnceAndTheRestIsDrawn()
    {
        var red = new Texture(Pixels.Filled(1, 1, Red));
        Scene.Add(new TextureImage(red) { SizeDelta = new(100), Material = new Material(new Shader("broken", "nonsense")) });
        Scene.Add(new TextureImage(red) { SizeDelta = new(50) });

        Offscreen.Screenshot();

        // This is the second screenshot with the broken shader, yet the log must hold a single
        // error. The red point belongs to the image after the broken one.
        Assert.Equal(Red, Offscreen.Screenshot()[270, 480]);
        Assert.Contains("broken", Assert.Single(Errors));
        Errors.Clear();
    }

    /// <summary>
    /// Allows a total difference of 6 over the three colours for rounding; alpha is not compared.
    /// </summary>
    private static void AssertNear(Rgba expected, Rgba actual) => Assert.True(
        Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 6,
        $"Expected {expected} but found {actual}");
}
