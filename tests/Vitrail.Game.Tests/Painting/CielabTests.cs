/*
 * Checks Cielab against known values: DifferenceTo for pairs of colours given directly, and
 * Cielab.Of for screen colours.
 */
namespace Vitrail.Game.Tests.Painting;

public class CielabTests
{
    // Pairs from the published test data of the colour difference, across the hue turn and the blue corner where it bends most.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    public void TheDifferenceOfTwoColoursIsTheOneTheTablesGive(
        double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var (one, other) = (new Cielab(l1, a1, b1), new Cielab(l2, a2, b2));
        Assert.Equal(expected, one.DifferenceTo(other), precision: 3);
        // The difference must not depend on which colour is asked, so each pair is also measured
        // the other way round, to the same three decimals.
        Assert.Equal(expected, other.DifferenceTo(one), precision: 3);
    }

    [Fact]
    public void ScreenColoursLandWhereTheSpaceSaysWhiteBlackAndPrimariesLie()
    {
        Assert.Equal((100, 0, 0), Rounded(Cielab.Of(new Rgba(255, 255, 255))));
        Assert.Equal((0, 0, 0), Rounded(Cielab.Of(new Rgba(0, 0, 0))));
        Assert.Equal((53, 80, 67), Rounded(Cielab.Of(new Rgba(255, 0, 0))));
        Assert.Equal((32, 79, -108), Rounded(Cielab.Of(new Rgba(0, 0, 255))));

        // Whole numbers are enough to tell a wrong white point or a swapped axis, and they swallow
        // the tiny remainders that white and black leave in A and B.
        static (int, int, int) Rounded(Cielab colour) => ((int)Math.Round(colour.L), (int)Math.Round(colour.A), (int)Math.Round(colour.B));
    }
}
