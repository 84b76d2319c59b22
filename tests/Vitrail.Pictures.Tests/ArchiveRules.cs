using SkiaSharp;
using static Vitrail.Pictures.Tests.UnpackedPicture;

namespace Vitrail.Pictures.Tests;

/// <summary>What every archive must satisfy for the game to be able to show it and for a player to be able to finish it.</summary>
internal static class ArchiveRules
{
    /// <summary>The radius, in layer pixels, of the least spot that is free of lines in any area.</summary>
    private const int LeastTapRadius = 3;

    /// <summary>The free radius in which a number can be read without zooming.</summary>
    private const int LegibleRadius = 22;

    /// <summary>The share of the distinct font sizes that the canvas shows when zoomed out fully.</summary>
    private const float UnzoomedDetail = 0.15f;

    public static void Check(UnpackedPicture picture)
    {
        CheckGroups(picture);
        CheckLayers(picture);
        Assert.All(picture.Areas, area => CheckNumber(picture, area));
        CheckUnzoomedNumbers(picture);
    }

    private static void CheckGroups(UnpackedPicture picture)
    {
        Assert.InRange(picture.Areas.Length, 1, 10_000);
        Assert.Equal(Enumerable.Range(0, picture.Areas.Length), picture.Areas.Select(area => area.Index));
        Assert.Equal(Enumerable.Range(0, picture.Areas.Length), picture.Groups.SelectMany(group => group.Areas).Order());
        Assert.Equal(Enumerable.Range(1, picture.Groups.Length), picture.Groups.Select(group => group.Number).Order());
        foreach (var (i, group) in picture.Groups.Index())
        {
            Assert.True(Distance(group.Colour, SKColors.White) > 10, $"{group.Colour} looks unpainted.");
            Assert.All(picture.Groups[..i], other => Assert.True(Distance(group.Colour, other.Colour) >= 10,
                $"{group.Colour} is like {other.Colour}."));
        }
    }

    /// <summary>Areas cover everything, so no seam can show; a line hides every change of area; the boxes are exact.</summary>
    private static void CheckLayers(UnpackedPicture picture)
    {
        var (stencil, outline) = (picture.Stencil, picture.Outline);
        var boxes = picture.Areas.Select(_ => (Left: Size, Top: Size, Right: -1, Bottom: -1)).ToArray();
        var (edges, bare) = (0, 0);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size;)
            {
                var (start, colour) = (x, (uint)stencil[y * Size + x]);
                while (x < Size && (uint)stencil[y * Size + x] == colour)
                    x++;
                if (colour - 0xFF000000 >= boxes.Length)
                    Assert.Fail($"The stencil holds {colour:x8} at {start}, {y}.");
                ref var box = ref boxes[colour & 0xFFFF];
                box = (Math.Min(box.Left, start), Math.Min(box.Top, y), Math.Max(box.Right, x - 1), y);
                (edges, bare) = (edges + 1, bare + (outline[y * Size + start].Alpha < 64 ? 1 : 0));
            }
        }
        Assert.Equal(boxes.Select(box => new SKRectI(box.Left, box.Top, box.Right, box.Bottom)), picture.Areas.Select(area => area.Box));
        Assert.True(bare < edges / 500, $"{bare} of {edges} edge pixels have no line over them.");
        Assert.False(Array.Exists(outline, pixel => pixel.Alpha > 0 && ((uint)pixel & 0xFFFFFF) != 0), "The lines are not black.");
    }

    private static void CheckNumber(UnpackedPicture picture, Area area)
    {
        // A digit is drawn about 1.45 font sizes high; two of them, at 0.8 of the size, are 1.95 wide.
        Assert.True(IsFree(picture, area, Math.Max(LeastTapRadius, area.FontSize)), $"There is no room for the number of {area}.");
        Assert.True(area.FontSize > 0);
        if (picture.Colours?[area.Number.Y * Size + area.Number.X] is { } glazed)
            Assert.True(Distance(glazed, picture.ColourOf(area.Index)) < 60, $"{area} is glazed in {glazed}, unlike its swatch.");
    }

    private static void CheckUnzoomedNumbers(UnpackedPicture picture)
    {
        var sizes = picture.Areas.Select(area => area.FontSize).Distinct().OrderDescending().ToArray();
        var shown = sizes.Where((_, rank) => rank + 0.4f <= UnzoomedDetail * sizes.Length).ToArray();
        var roomy = picture.Areas.Where(area => IsFree(picture, area, LegibleRadius)).ToArray();
        Assert.NotEmpty(shown);

        // Two numbers may have been made small just so that there are three sizes.
        Assert.InRange(roomy.Count(area => shown.Contains(area.FontSize)), 0.9 * roomy.Length - 2, roomy.Length);
    }

    private static bool IsFree(UnpackedPicture picture, Area area, int radius)
    {
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var (x, y) = (area.Number.X + dx, area.Number.Y + dy);
                if (dx * dx + dy * dy < radius * radius
                    && ((uint)x >= Size || (uint)y >= Size || picture.AreaAt(x, y) != area.Index
                        || picture.Outline[y * Size + x].Alpha > 127))
                    return false;
            }
        }
        return true;
    }

    private static float Distance(SKColor a, SKColor b) =>
        new System.Numerics.Vector3(a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue).Length();
}
