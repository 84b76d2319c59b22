using Vitrail.Testing.Painting;

namespace Vitrail.Game.Tests.Painting;

/// <summary>A picture from another packer: six areas and no symmetry, so that any flip or swapped coordinate shows.</summary>
internal static class Corners
{
    public static Pixels Finished => ImageCodec.Decode(Read("corners.png"));

    public static async Task<Easel> Show(GameDriver game, bool coloured = true)
    {
        await game.Launched();
        var picture = LayeredPicture.Unpack(Read("corners.zip"), "corners", "0123456789abcdef");
        return await new Easel(coloured ? picture : picture with { Colour = null }).Show();
    }

    /// <summary>Compares a square of an image with the finished picture wherever that is evenly coloured.</summary>
    public static void AssertShownIn(Pixels image, int bottom = 0)
    {
        var (expected, compared) = (Finished, 0);
        for (var y = 4; y < expected.Height - 4; y += 3)
        {
            for (var x = 4; x < expected.Width - 4; x += 3)
            {
                var colour = expected[x, y];
                if (colour is { R: 0, G: 0, B: 0 } || Enumerable.Range(0, 49).Any(n => expected[x + n % 7 - 3, y + n / 7 - 3] != colour))
                    continue;
                AssertNear(colour, image[x * image.Width / expected.Width, bottom + y * image.Width / expected.Height]);
                compared++;
            }
        }
        Assert.True(compared > 20_000);
    }

    public static void AssertNear(Rgba expected, Rgba actual) => Assert.True(
        Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) <= 12,
        $"Expected {expected} but found {actual}");

    public static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", name));
}
