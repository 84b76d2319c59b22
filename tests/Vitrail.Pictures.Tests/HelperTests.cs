/*
 * Does the same work once alone and once with helper threads, and demands equal results. One test
 * packs whole pictures and compares their thumbnails and then everything that unpacking yields;
 * the other compares the distance field of Clearance, pixel by pixel, on labels made at random.
 * Both share one scheduler that runs at most three tasks at a time.
 */
using System.Text;
using Vitrail.Pictures.Drawings;
using Vitrail.Pictures.Packing;

namespace Vitrail.Pictures.Tests;

/// <summary>Helper threads only make packing quicker: what it makes stays the same to the last pixel.</summary>
public sealed class HelperTests
{
    // Three at once, so that the rows do not split evenly.
    private static readonly TaskScheduler Helpers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 3).ConcurrentScheduler;

    /// <summary>
    /// Brings together cuts, clips, a ramp of two colours and both kinds of ink, so that a step
    /// which depends on the order of the work has a chance to differ.
    /// </summary>
    private const string CutsClipsAndInk = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">
          <defs><clipPath id="left"><rect width="700" height="1000"/></clipPath></defs>
          <rect width="1000" height="1000" data-ramp="#FFDD75" data-cut="lines(along: M-9 500H1009M500-9V5M0 508H1009)"/>
          <circle cx="250" cy="250" r="150" data-ramp="#A5DDF2 #2C59AE" data-jitter="0" data-cut="rays(at: 250 250; count: 2)"/>
          <circle cx="700" cy="250" r="150" clip-path="url(#left)" data-ramp="#E0527A"/>
          <rect x="600" y="600" width="300" height="300" clip-path="url(#left)" data-ramp="#5DAE6B" data-cut="cells(size: 40)"/>
          <circle cx="700" cy="750" r="40" data-ink="lead"/><circle cx="700" cy="750" r="8" data-ink="glint"/>
        </svg>
        """;

    public static TheoryData<string> Pictures => ["dove-742f0436", "drawing"];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PackingWithHelpersMakesTheSameFiles(string uuid)
    {
        // A uuid that the library does not know becomes the name of the drawing above.
        var picture = PictureLibrary.Find(uuid) ?? SvgScene.From(uuid, Encoding.UTF8.GetBytes(CutsClipsAndInk));

        Assert.Equal(Packer.Thumbnail(picture), Packer.Thumbnail(picture, helpers: Helpers));
        var (alone, helped) = (UnpackedPicture.Of(picture),
            new UnpackedPicture(picture.Uuid, Packer.Archive(picture, UnpackedPicture.Key, Helpers)));
        Assert.Equal(alone.Areas, helped.Areas);
        // A Group holds an array, which record equality compares by reference, so the areas are
        // joined into text to be compared by value.
        Assert.Equal(alone.Groups.Select(group => (group.Colour, string.Join(',', group.Areas))),
            helped.Groups.Select(group => (group.Colour, string.Join(',', group.Areas))));
        Assert.Equal(alone.Stencil, helped.Stencil);
        Assert.Equal(alone.Outline, helped.Outline);
        Assert.Equal(alone.Colours, helped.Colours);
    }

    /// <summary>Distances that cross from one part of the rows into another: far from any edge, and beside thin lead.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    public void DistancesAreTheSameInParts(int panes)
    {
        const int size = 700;
        // Seeding with the count of panes gives the same squares on each run, so a failure can be
        // repeated.
        var random = new Random(panes);
        var labels = new int[size * size];
        for (var pane = 1; pane <= panes; pane++)
        {
            // A square may start anywhere and is clipped at the right and bottom border; a later
            // one overwrites those before it. With no panes the labels all stay 0, which leaves
            // the lead as the one thing to measure from.
            var (left, top, side) = (random.Next(size), random.Next(size), random.Next(2, size / 2));
            for (var y = top; y < Math.Min(size, top + side); y++)
                labels.AsSpan(y * size + left, Math.Min(side, size - left)).Fill(pane);
        }
        var lead = new byte[size * size];
        // One row of lead, 90 pixels long and a single pixel high.
        lead.AsSpan(size * 301 + 20, 90).Fill(200);

        var (alone, helped) = (new Clearance(labels, size, Lanes.One, lead), new Clearance(labels, size, Lanes.Of(Helpers), lead));

        Assert.Equal(Enumerable.Range(0, size * size).Select(pixel => alone[pixel]),
            Enumerable.Range(0, size * size).Select(pixel => helped[pixel]));
    }
}
