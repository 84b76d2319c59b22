/*
 * Runs SVG text through the whole way from file to archive and checks what comes out at chosen
 * points, or why it was refused. Pack saves the text, packs it and opens the archive again; the
 * tests then ask for the area or colour at a place given in thousandths of the drawing's width.
 * Each test has a temporary folder of its own, in which Output exists once the packer has made it.
 * Grids and uuids are tested here too, without that round trip.
 */
using SkiaSharp;

namespace Vitrail.Pictures.Tests;

public sealed class PackFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vitrail-pack-");

    /// <summary>
    /// Not created here, so that its absence after a refusal proves that nothing was written.
    /// </summary>
    private string Output => Path.Combine(_folder.FullName, "out");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void APlainDrawingIsCutIntoPanesAndStaysUpright()
    {
        var picture = Pack("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <rect width="50" height="50" fill="#d02020"/><circle cx="80" cy="20" r="5" style="fill: rgb(20, 160, 40)"/>
              <g transform="translate(0 70)" fill="blue"><path d="M5 5h10v10h-10z"/></g>
            </svg>
            """);

        ArchiveRules.Check(picture);
        // The view box is 100 wide and AreaUnder counts in thousandths, so these are the points
        // 10, 10 and 40, 40. Both lie in the one red square, which must therefore have been cut.
        Assert.NotEqual(picture.AreaUnder(100, 100), picture.AreaUnder(400, 400));
        // The panes of a cut shape may vary in tint, so the red is held to a range, while the
        // small shapes below must keep their exact colour.
        Assert.True(picture.ColourOf(picture.AreaUnder(100, 100)) is { Red: > 150, Green: < 90 });
        Assert.Equal(new SKColor(20, 160, 40), picture.ColourOf(picture.AreaUnder(800, 200)));
        // The path inherits its blue from the group and is moved down to 75 to 85, so finding it
        // near the bottom shows that the picture is not upside down.
        Assert.Equal(SKColors.Blue, picture.ColourOf(picture.AreaUnder(100, 800)));
        Assert.Equal(3, Directory.GetFiles(Output).Length);
    }

    [Fact]
    public void CutsClipsStrokesAndInkDoWhatTheyName()
    {
        var picture = Pack(Svg("""
            <defs><clipPath id="left"><rect width="700" height="1000"/></clipPath><circle id="dot" r="150"/></defs>
            <rect width="1000" height="1000" data-ramp="#FFDD75" data-cut="lines(along: M-9 500H1009M500-9V5M0 508H1009)"/>
            <use href="#dot" x="250" y="250" data-ramp="#A5DDF2 #2C59AE" data-jitter="0" data-cut="rays(at: 0 0; count: 2)"/>
            <circle cx="700" cy="250" r="150" clip-path="url(#left)" data-ramp="#E0527A"/>
            <path d="M100 800H400" fill="none" stroke="green" stroke-width="24"/>
            <circle cx="700" cy="750" r="40" data-ink="lead"/><circle cx="700" cy="750" r="8" data-ink="glint"/>
            """));

        ArchiveRules.Check(picture);
        // Two parts of the background, two halves of the dot, the clipped circle and the stroke.
        // The stub at the top edge, the strip of 8 units between the two long cuts and the ink add
        // no area.
        Assert.Equal(6, picture.Areas.Length);
        Assert.NotEqual(picture.AreaUnder(950, 450), picture.AreaUnder(950, 550));
        // The rays start at 0 0, the dot's own centre before it is moved to 250 250, and part it
        // into right and left. Without jitter the halves take the two ramp colours exactly.
        Assert.Equal(SKColor.Parse("A5DDF2"), picture.ColourOf(picture.AreaUnder(300, 250)));
        Assert.Equal(SKColor.Parse("2C59AE"), picture.ColourOf(picture.AreaUnder(200, 250)));
        // The clip ends at 700, so at 750 the background shows where the circle would have been.
        Assert.Equal(picture.AreaUnder(950, 450), picture.AreaUnder(750, 250));
        Assert.Equal(SKColors.Green, picture.ColourOf(picture.AreaUnder(250, 800)));
        // The first point lies 20 units from the centre, within the lead; the second lies in the
        // glint, which takes the lead away again.
        Assert.Equal((255, 0), (Ink(720, 750), Ink(700, 750)));

        // The division comes before the second multiplication so that the row is a whole number:
        // 750 gives row 1536, and then its offset.
        int Ink(int x, int y) => picture.Outline[y * 2048 / 1000 * 2048 + x * 2048 / 1000].Alpha;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(99)]
    public void AGridKeepsEveryCellAndShowsSomeNumbers(int across)
    {
        // The largest grid has 99 * 99 = 9801 areas, just under the 10,000 that ArchiveRules
        // allows, with cells under 21 pixels wide.
        var picture = UnpackedPicture.Of(PictureLibrary.Grid(across));

        ArchiveRules.Check(picture);
        Assert.Equal(across * across, picture.Areas.Length);
    }

    [Theory]
    [InlineData("", "well-formed")]
    [InlineData("<svg><path d='M0 0", "well-formed")]
    [InlineData("<html/>", "not an SVG")]
    [InlineData("<svg/>", "no filled shape")]
    [InlineData("<svg><path d=''/></svg>", "no filled shape")]
    [InlineData("<svg><rect x='5000' width='90' height='90' fill='red'/></svg>", "no area")]
    [InlineData("<svg viewBox='0 0 0 0'><rect width='9' height='9'/></svg>", "no size")]
    [InlineData("<svg><path d='M0 0 L oops'/></svg>", "path data")]
    [InlineData("<svg><circle r='90' fill='reddish'/></svg>", "reddish")]
    [InlineData("<svg><circle r='90' data-cut='spirals'/></svg>", "spirals")]
    [InlineData("<svg><circle r='90' data-cut='rays(count: 8)'/></svg>", "\"at\"")]
    [InlineData("<svg><g id='loop'><use href='#loop'/></g></svg>", "nested")]
    [InlineData("<!DOCTYPE svg [<!ENTITY x SYSTEM 'file:///etc/hostname'>]><svg>&x;</svg>", "well-formed")]
    public void ABrokenDrawingSaysWhyAndWritesNothing(string svg, string reason)
    {
        Assert.Contains(reason, Assert.Throws<DrawingException>(() => Pack(svg)).Message);
        // The packer must judge the drawing before it makes the folder.
        Assert.False(Directory.Exists(Output));
    }

    [Fact]
    public void AChangedDrawingGetsAnotherUuid()
    {
        // Each call overwrites the same file, so a different uuid can come from the content alone;
        // the prefix comes from the file name.
        string UuidOf(int radius) => Picture.FromFile(Save(Svg($"<circle r='{radius}'/>"))).Uuid;

        Assert.Equal(UuidOf(90), UuidOf(90));
        Assert.NotEqual(UuidOf(90), UuidOf(91));
        Assert.StartsWith("my-drawing-", UuidOf(90));
    }

    private static string Svg(string content) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">{content}</svg>""";

    private string Save(string svg)
    {
        var path = Path.Combine(_folder.FullName, "My Drawing.svg");
        File.WriteAllText(path, svg);
        return path;
    }

    private UnpackedPicture Pack(string svg)
    {
        // The uuid must be the one reported, because it names the archive and its layers and is
        // part of the password.
        var report = Packer.PackFile(Save(svg), Output, UnpackedPicture.Key);
        return new UnpackedPicture(report.Uuid, File.ReadAllBytes(Path.Combine(Output, $"{report.Uuid}.zip")));
    }
}
