/*
 * Paints two areas of one colour, selects another colour, then reads two screenshot pixels beside
 * the first swatch to see that its ring shows the filled share. At turns a clockwise angle into a
 * pixel on that ring, and Brightness reduces a pixel to one number so the two samples can be
 * compared.
 */
namespace Vitrail.Game.Tests.Painting;

public class PaletteTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 1280)]
    public async Task ASwatchShowsHowMuchOfItsColourIsFilledWhenAnotherIsSelected(int width, int height)
    {
        using var player = new Player { WindowSize = (width, height) };
        await player.Play(async game =>
        {
            await game.Launched();
            await game.OpenPicture();
            // The banner lifts the palette when it comes; a tap must not race it.
            await game.Until(() => game.All<BannerStrip>().Any());
            await game.Seconds(0.5);
            await game.PaintAreas(2);
            var first = game.Painting.CurrentPlan!;
            await game.Tap("Colour 2");
            await game.Seconds(1);
            var screen = game.Screenshot($"palette-progress-{width}");

            // The filled share runs clockwise from the top, just outside the swatch; the rest of the way round shows the bar.
            var swatch = game.Painting.View.Palette.ItemOf(first.Index)!.FindAll<Box>().Single(box => box.Colour == first.Vodod.GetColor());
            var (centre, radius) = (swatch.WorldRect.Centre, swatch.WorldRect.Width / 2 * 1.1f);
            // The samples at 6 and -30 degrees are told apart only if the filled arc covers the
            // first and stops before the second. Two of 20 areas, for example, give 36 degrees,
            // which passes.
            Assert.InRange(360f * first.FillCount / first.Regions.Count, 12, 180);
            var (filled, bare) = (At(screen, centre, radius, degrees: 6), At(screen, centre, radius, degrees: -30));
            Assert.True(Brightness(bare) - Brightness(filled) > 20 && filled.B > filled.R,
                $"{filled} is not a share of the ring on {bare}");

            await game.PaintAreas(1);
            await game.Seconds(0.5);
            game.Screenshot($"palette-progress-selected-{width}");
        });
    }

    private static Rgba At(Pixels screen, Vector2 centre, float radius, float degrees)
    {
        // Sine goes to X and cosine to Y, so 0 degrees is the top and angles grow clockwise: 90
        // gives (radius, 0), and -30 lies left of the top.
        var angle = degrees * MathF.PI / 180;
        var point = centre + radius * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        return screen[(int)point.X, (int)point.Y];
    }

    private static int Brightness(Rgba pixel) => (3 * pixel.R + 6 * pixel.G + pixel.B) / 10;
}
