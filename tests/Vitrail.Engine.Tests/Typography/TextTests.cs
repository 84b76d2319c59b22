/*
 * Checks line breaking, markup, font fallback and fitting by laying out short texts. Frame widths
 * are given as the measured width of another text, so the expected lines do not hang on the font's
 * exact metrics. Markup is parsed first, then shaped into glyphs, then laid out in a frame.
 */
namespace Vitrail.Engine.Tests.Typography;

public sealed class TextTests : EngineTest
{
    private static readonly TextStyle Style = Theme.Body;

    /// <summary>
    /// A line may break at a space, which is then dropped, after a hyphen, or between Chinese
    /// characters. A word with no such place is split where the width ends. A full stop may not
    /// begin a line, so it pulls the character before it down with it.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two t", "one two|three")]
    [InlineData("one\n\ntwo  ", "one two three", "one||two")]
    [InlineData("well-made", "well-ma", "well-|made")]
    [InlineData("0000000", "000", "000|000|0")]
    [InlineData("关卡信息展示", "关卡信息", "关卡信息|展示")]
    [InlineData("关卡信息。展示", "关卡信息", "关卡信|息。展示")]
    [InlineData("", "one", "")]
    public void LinesBreakWhereAReaderExpects(string text, string asWideAs, string lines) =>
        Assert.Equal(lines, string.Join('|', LayOut(text, new TextFrame(WidthOf(asWideAs), 1000)).Lines));

    /// <summary>
    /// Unknown tags, a closing tag with nothing open and values that make no sense stay as text. A
    /// tag that is never closed is still taken out.
    /// </summary>
    [Theory]
    [InlineData("a <b>b</b> c", "a b c")]
    [InlineData("<color=#7D3E3E>250</color><size=40>!</size>", "250!")]
    [InlineData("1 < 2 <tag> </b>", "1 < 2 <tag> </b>")]
    [InlineData("<color=#12>x</color><size=0>", "<color=#12>x</color><size=0>")]
    [InlineData("<b>never closed", "never closed")]
    public void OnlyRealMarkupIsTakenOut(string markup, string plain) => Assert.Equal(plain, RichText.Parse(markup).Plain);

    [Fact]
    public void NestedMarkupGivesWayToTheOuterAgain()
    {
        var shaped = new ShapedText(RichText.Parse("<color=#FF0000>a<color=blue><size=56>b</size></color>c</color>d"), Style);

        // Null means that no markup sets a colour and the style's own holds.
        Assert.Equal([Colour.Hex(0xFF0000), Colour.Hex(0x0000FF), Colour.Hex(0xFF0000), null], shaped.Glyphs.Select(g => g.Run.Colour));
        Assert.Equal([28, 56, 28, 28], shaped.Glyphs.Select(glyph => glyph.Run.Size));
        Assert.True(WidthOf("<b>weighty</b>") > new Text("weighty", Style with { Weight = FontWeight.Regular }).PreferredWidth);
    }

    [Fact]
    public void CharactersThatTheFamilyLacksComeFromAnotherFont()
    {
        var glyphs = new ShapedText(RichText.Unmarked("a关b"), Theme.Verse).Glyphs;

        // Glyph 0 is what a font gives for a character it lacks. The last letter must return to
        // the first one's run after the fallback.
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);
        Assert.Equal(glyphs[0].Run, glyphs[2].Run);
    }

    [Fact]
    public void ATextKnowsItsSizeAtOnceAndMovesItsNeighbours()
    {
        var (text, below) = (new Text("one", Style), new Node().High(10));
        var column = new Column { text, below }.Wide(WidthOf("one two"));
        var line = Style.Size * Style.LineHeight;
        Assert.Equal(line + 10, column.Height, 0.01f);

        text.Value = "one two one two";

        // No frame is stepped in between: the new height must be there as soon as the value is
        // set.
        Assert.Equal(2 * line + 10, column.Height, 0.01f);
    }

    [Fact]
    public void ALabelShrinksAsFarAsItMayAndIsThenCutOff()
    {
        const string Label = "Continue painting";
        var shrunk = LayOut(Label, new TextFrame(WidthOf(Label) * 0.85f, 100, MaxLines: 1, MinScale: 0.7f));
        // Fitting would take a scale of 0.5, but 0.7 is the least allowed, so the text is cut. It
        // must still fill most of the frame.
        var cut = LayOut(Label, new TextFrame(WidthOf(Label) * 0.5f, 100, MaxLines: 1, MinScale: 0.7f));

        Assert.Equal((false, Label), (shrunk.IsCutOff, shrunk.Lines.Single()));
        Assert.InRange(shrunk.Scale, 0.8f, 0.85f);
        Assert.Equal((true, 0.7f), (cut.IsCutOff, cut.Scale));
        Assert.InRange(cut.Size.X, cut.Frame.Width * 0.8f, cut.Frame.Width);
    }

    /// <summary>
    /// Three groups would fit on the first line and leave one alone, so the lines are evened out
    /// instead.
    /// </summary>
    [Fact]
    public void ACentredTextDoesNotEndInALonelyWord() => Assert.Equal(
        ["00 00", "00 00"], LayOut("00 00 00 00", new TextFrame(WidthOf("00 00 00"), 1000, TextAlign.Centre)).Lines);

    private static float WidthOf(string text) => new Text(text, Style).PreferredWidth;

    private static TextLayout LayOut(string text, TextFrame frame) => new(new ShapedText(RichText.Parse(text), Style), frame);
}
