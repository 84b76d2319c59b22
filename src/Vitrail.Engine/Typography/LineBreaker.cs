namespace Vitrail.Engine.Typography;

/// <summary>Breaks shaped text into lines: at spaces and after dashes, between ideographs, and inside a word that is too long.</summary>
internal static class LineBreaker
{
    // A text given exactly the width that it asked for must not wrap over a rounding error.
    private const float Slack = 0.05f;
    private const string NeverStartsLine = ",.!?:;)]}%’”…、。，．！？：；）】》」』〉ー々";
    private const string NeverEndsLine = "([{‘“（【《「『〈";

    /// <summary>Replaces the contents of <paramref name="lines"/>. Returns false when a word had to be split.</summary>
    public static bool Break(ShapedText text, float width, List<TextLine> lines)
    {
        lines.Clear();
        var glyphs = text.Glyphs;
        var wordsAreWhole = true;
        var (start, lastChance, x) = (0, 0, 0f);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var character = text.CharacterOf(i);
            if (character == '\n')
            {
                lines.Add(Measure(text, start, i));
                (start, x) = (i + 1, 0);
                continue;
            }

            var startsCluster = i > start && glyphs[i].Cluster != glyphs[i - 1].Cluster;
            if (startsCluster && MayBreakBetween(text.Plain[glyphs[i].Cluster - 1], character))
            {
                lastChance = i;
            }

            x += glyphs[i].Advance;
            if (startsCluster && x - TrackingAfter(text, i) > width + Slack && !IsSpace(character))
            {
                wordsAreWhole &= lastChance > start;
                var end = lastChance > start ? lastChance : i;
                lines.Add(Measure(text, start, end));
                (start, x, i) = (end, 0, end - 1);
                lastChance = start;
            }
        }

        lines.Add(Measure(text, start, glyphs.Count));
        return wordsAreWhole;
    }

    /// <summary>Drops glyphs from the end of a line until it is no wider than <paramref name="width"/>.</summary>
    public static TextLine Shorten(ShapedText text, TextLine line, float width)
    {
        var (end, x) = (line.End, line.Width);
        while (end > line.Start && x > width)
        {
            x -= text.Glyphs[--end].Advance;
        }

        return Measure(text, line.Start, end);
    }

    private static TextLine Measure(ShapedText text, int start, int end)
    {
        while (end > start && IsSpace(text.CharacterOf(end - 1)))
        {
            end--;
        }

        if (end == start)
        {
            return new TextLine(start, end, 0, text.Style.Size);
        }

        var (width, size) = (-TrackingAfter(text, end - 1), 0f);
        for (var i = start; i < end; i++)
        {
            width += text.Glyphs[i].Advance;
            size = Math.Max(size, text.Glyphs[i].Run.Size);
        }

        return new TextLine(start, end, width, size);
    }

    private static float TrackingAfter(ShapedText text, int glyph) => text.Style.Tracking * text.Glyphs[glyph].Run.Size;

    private static bool MayBreakBetween(char before, char after)
    {
        if (IsSpace(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before))
        {
            return false;
        }

        return IsSpace(before) || IsIdeographic(before) || IsIdeographic(after)
            || (before is '-' or '–' or '—' or '/' && char.IsLetter(after));
    }

    private static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\u3000';

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
}
