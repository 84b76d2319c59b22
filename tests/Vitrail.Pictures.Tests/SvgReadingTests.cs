using SkiaSharp;
using Vitrail.Pictures.Drawings;
using Vitrail.Pictures.Packing;

namespace Vitrail.Pictures.Tests;

/// <summary>Drawings of the kinds that are easy to misread, each held against what a viewer shows at a few points.</summary>
public sealed class SvgReadingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vitrail-read-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string, int, int, string> Points => new()
    {
        // Millimetres without a view box: the whole sheet, not a corner of it.
        { "millimetres", 130, 130, "d02020" }, { "millimetres", 500, 500, "2c59ae" }, { "millimetres", 930, 500, "f3e2b0" },
        // Points: a circle of two arcs, the second implicit, in relative commands.
        { "arcs", 500, 250, "2c59ae" }, { "arcs", 500, 120, "f3e2b0" }, { "arcs", 500, 700, "d02020" },
        // A nested viewport: placed, scaled to fit, and clipped at its edge.
        { "viewport", 600, 250, "d02020" }, { "viewport", 520, 450, "2c59ae" }, { "viewport", 480, 250, "f3e2b0" },
        { "viewport", 750, 540, "f3e2b0" }, { "viewport", 300, 800, "f3e2b0" },
        // Gradients follow their geometry, and a translucent stop is laid over what lies under it.
        { "gradients", 100, 40, "fff3b8" }, { "gradients", 100, 960, "2c59ae" }, { "gradients", 500, 500, "fbbb3f" },
        { "gradients", 500, 265, "d8473e" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ADrawingPacksAsAViewerShowsIt(string name, int x, int y, string colour)
    {
        var picture = Pack(name);

        var packed = picture.ColourOf(picture.AreaUnder(x, y));
        Assert.True(Palette.Difference(packed, SKColor.Parse(colour)) < 100, $"{packed} at {x}, {y} is not near #{colour}.");
    }

    [Theory]
    [InlineData("millimetres")]
    [InlineData("arcs")]
    [InlineData("viewport")]
    [InlineData("gradients")]
    public void APackedDrawingIsLikeItsRendering(string name)
    {
        var window = new Window(Read(name), Window.FullSize, Lanes.One);

        Assert.InRange(Likeness.Unlike(window), 0, 0.01f);
    }

    [Fact]
    public void APictureUnlikeItsDrawingIsRefusedAndSaysWhatItCouldNotFollow()
    {
        var drawing = Read("viewport");
        var asDrawn = drawing.AsDrawn!;
        drawing.AsDrawn = canvas =>
        {
            canvas.Translate(-400, 0);
            asDrawn(canvas);
        };
        drawing.Unfollowed = ["text", "filters"];

        var refusal = Assert.Throws<DrawingException>(() => Likeness.Check(new Window(drawing, Window.FullSize, Lanes.One)));
        Assert.Matches(@"^The packed picture is unlike the drawing over \d+% of it, where it holds text, filters, .*\.$", refusal.Message);
    }

    [Fact]
    public void LineArtAloneIsRefusedSayingWhatToAdd()
    {
        var refusal = Assert.Throws<DrawingException>(() => Pack("outlines"));

        Assert.Contains("give the areas between them a fill colour", refusal.Message);
        Assert.False(Directory.Exists(Path.Combine(_folder.FullName, "out")));
    }

    private static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Drawings", $"{name}.svg");

    private static Drawing Read(string name) => SvgReader.Read(File.ReadAllBytes(PathOf(name)));

    private UnpackedPicture Pack(string name)
    {
        var output = Path.Combine(_folder.FullName, "out");
        var report = Packer.PackFile(PathOf(name), output, UnpackedPicture.Key);
        return new UnpackedPicture(report.Uuid, File.ReadAllBytes(Path.Combine(output, $"{report.Uuid}.zip")));
    }
}
