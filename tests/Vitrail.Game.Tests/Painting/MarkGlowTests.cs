using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Tests.Painting;

public class MarkGlowTests
{
    // The glow stays gold where gold reads, and leaves it among gold, yellow and orange panes, in either style of checks.
    [Theory]
    [InlineData(true, 0xFFFFFF, 0x3C84D4, 0x2C59AE)]
    [InlineData(true, 0xFFFFFF, 0xA82A5E)]
    [InlineData(false, 0xFFDD75, 0xFBBB3F, 0xFFFFFF)]
    [InlineData(false, 0xFFF3B8, 0xEE922B)]
    public void TheGlowIsGoldOnlyWhereNoPaneAroundIsGold(bool gold, params int[] around)
    {
        foreach (var style in (int[])[HighlightPatterns.DarkStyle, 1])
        {
            var glow = MarkGlow.Choose(around.Select(rgb => Colour.Hex((uint)rgb)), HighlightPatterns.ShadesOf(style), lift: 0.25f);
            Assert.Equal(gold, glow == Theme.Gold);
        }
    }

    [Fact]
    public void TheNeighboursAreTheAreasWithinReachAcrossALeadAndNoFarther()
    {
        // Area 1 in the middle; area 2 beside it across a gap of 4 pixels; area 3 past area 2, 30 pixels away; area 4 only
        // diagonally near.
        var stencil = new Pixels(64, 64);
        void Paint(int area, int x0, int y0, int x1, int y1)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                    stencil[x, y] = new Rgba(0, 0, (byte)area);
            }
        }
        Paint(1, 20, 20, 29, 29);
        Paint(2, 34, 20, 49, 29);
        Paint(3, 60, 20, 63, 29);
        Paint(4, 34, 34, 40, 40);
        var found = MarkGlow.Neighbours(stencil, 1, (20, 20, 29, 29), reach: 12);
        Assert.Equal([2], found.Keys.Order());
        Assert.Equal(8 * 10, found[2]);
    }
}
