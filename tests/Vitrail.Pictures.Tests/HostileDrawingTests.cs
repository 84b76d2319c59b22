/*
 * Feeds the packer drawings that are small to write but costly to process, and expects a
 * DrawingException whose message gives the reason in one line. Make builds the text for a named
 * attack, Save puts it into a temporary folder and Pack runs the packer on that file. The folder
 * is made for each test and deleted by Dispose.
 */
using System.Globalization;
using System.Text;

namespace Vitrail.Pictures.Tests;

/// <summary>Files made to exhaust the packer are refused in one line before they cost much.</summary>
public sealed class HostileDrawingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vitrail-hostile-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Each name is a case of Make, and each reason a part of the message that shows which limit
    /// refused the file, so that a refusal on other grounds does not pass.
    /// </summary>
    public static TheoryData<string, string> Attacks => new()
    {
        { "nesting", "64 levels" },
        { "points", "points; simplify" },
        { "size", "larger than 8 MB" },
        { "repeats", "repeats its parts" },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void AnAttackIsRefusedInOneLine(string attack, string reason)
    {
        var refusal = Assert.Throws<DrawingException>(() => Pack(Save(Make(attack))));

        Assert.Contains(reason, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void AnEndlessStreamIsRefusedUnread()
    {
        // This device never reports an end, so a packer that read the whole file before judging it
        // would not return.
        var refusal = Assert.Throws<DrawingException>(() => Pack("/dev/zero"));

        Assert.Contains("not an SVG", refusal.Message);
    }

    /// <summary>
    /// Each case goes far past one limit: 100,000 nested groups against 64 levels, or 9 &lt;&lt; 20
    /// spaces, which is 9 MiB, against 8 MB. In the repeats, each of eight levels uses the one
    /// below ten times, so a short file stands for 10^8 rectangles.
    /// </summary>
    private static string Make(string attack) => attack switch
    {
        "nesting" => Svg(string.Concat(Enumerable.Repeat("<g>", 100_000)) + "<rect width='9' height='9'/>"
            + string.Concat(Enumerable.Repeat("</g>", 100_000))),
        "points" => Svg($"<path d='M{string.Join(' ', RandomPoints(300_000))}Z'/>"),
        "size" => Svg("<rect width='500' height='500'/>" + new string(' ', 9 << 20)),
        "repeats" => Svg("<defs><rect id='l0' width='9' height='9'/>" + string.Concat(Enumerable.Range(1, 8).Select(level =>
            $"<g id='l{level}'>{string.Concat(Enumerable.Repeat($"<use href='#l{level - 1}'/>", 10))}</g>")) + "</defs><use href='#l8'/>"),
        _ => throw new ArgumentOutOfRangeException(nameof(attack)),
    };

    private static IEnumerable<string> RandomPoints(int count)
    {
        // The fixed seed makes the same path on each run.
        var random = new Random(7);
        return Enumerable.Range(0, count)
            .Select(_ => string.Create(CultureInfo.InvariantCulture, $"{random.Next(1000)} {random.Next(1000)}"));
    }

    private static string Svg(string content) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">{content}</svg>""";

    private string Save(string svg)
    {
        var path = Path.Combine(_folder.FullName, "attack.svg");
        File.WriteAllText(path, svg, Encoding.UTF8);
        return path;
    }

    private void Pack(string path) => Packer.PackFile(path, Path.Combine(_folder.FullName, "out"), UnpackedPicture.Key);
}
