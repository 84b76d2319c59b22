/*
 * Renders images into a 100 by 100 picture off the stage and compares pixels. The 40 by 40 tile is
 * thereby enlarged 2.5 times, which makes its border of 10 cover 25 pixels unless it is sliced.
 */
using Vitrail.Engine.Tests.Rendering;

namespace Vitrail.Engine.Tests.Widgets;

public sealed class ImageTests : GraphicsTest
{
    /// <summary>Blue, with a red border 10 wide.</summary>
    private static readonly Art Tile = new Art(40, 40)
        .Fill("M0 0H40V40H0Z", Colour.Hex(0xFF0000))
        .Fill("M10 10H30V30H10Z", Colour.Hex(0x0000FF));

    [Theory]
    [InlineData(FillMethod.FromLeft, 0.5f, "X. X.")]
    [InlineData(FillMethod.FromBottom, 0.5f, ".. XX")]
    [InlineData(FillMethod.Clockwise, 0.25f, ".X ..")]
    [InlineData(FillMethod.Clockwise, 0.75f, ".X XX")]
    [InlineData(FillMethod.Clockwise, 0, ".. ..")]
    public void AFillShowsItsShareOfTheDrawing(FillMethod method, float amount, string corners)
    {
        var shot = Capture(new Image(Tile) { FillMethod = method, FillAmount = amount });

        // Samples the four corners, the top pair first. All lie in the red border, so a missing X
        // means that the fill left that corner out. Clockwise starts at the top centre: a quarter
        // shows the top right only.
        Assert.Equal(corners, $"{At(3, 3)}{At(96, 3)} {At(3, 96)}{At(96, 96)}");

        char At(int column, int row) => shot.FromTop(column, row) == Red ? 'X' : '.';
    }

    [Fact]
    public void SlicesKeepTheirWidthWhileTheMiddleStretches()
    {
        var shot = Capture(new Image(Tile) { Slices = 10 });

        // Columns 14 and 85 would be red if the border were stretched along with the rest.
        Assert.Equal([Red, Blue, Blue, Red], new[] { 8, 14, 85, 91 }.Select(column => shot.FromTop(column, 50)));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(30)]
    public void ADrawingMadeAheadShowsAsOneMadeInTheFrame(float madeAheadWidth)
    {
        var drawnInTheFrame = Capture(new Image(NewTile()));
        var madeAhead = NewTile();
        madeAhead.Prefetch(madeAheadWidth);

        // A width of 30 is less than the 100 shown, yet the result must match byte for byte.
        Assert.Equal(drawnInTheFrame.Bytes, Capture(new Image(madeAhead)).Bytes);

        static Art NewTile() => new Art(40, 40).Fill("M0 0H40V40H0Z", Colour.Hex(0xFF0000)).Fill("M8 13H30V30H8Z", Colour.Hex(0x0000FF));
    }

    private static Pixels Capture(Node node) => Offscreen.Capture(Scene.Offstage.AddChild(node.Sized(100)), 100, 100, TextureFormat.RGBA32);
}
