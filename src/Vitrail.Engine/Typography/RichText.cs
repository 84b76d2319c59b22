/*
 * Splits markup into plain text and spans that cover it end to end, each with the style in force
 * there. Parse goes through the tag matches in order and keeps a list of open tags. Before a tag
 * changes that list, AddSpanUpTo copies the text read so far under the old styles. ReadTag and
 * ReadColour decide whether a tag counts.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Vitrail.Engine.Scenes;

namespace Vitrail.Engine.Typography;

/// <summary>
/// A text with its markup taken out. The tags are <c>b</c>, <c>i</c>, <c>color=#RRGGBB[AA]</c> (or a common colour's name) and
/// <c>size=N</c>; anything else between angle brackets is ordinary text.
/// </summary>
internal sealed partial record RichText(string Plain, IReadOnlyList<TextSpan> Spans)
{
    public static RichText Unmarked(string text) => new(text, [new TextSpan(0, text.Length)]);

    public static RichText Parse(string markup)
    {
        if (!markup.Contains('<'))
        {
            return Unmarked(markup);
        }

        var plain = new StringBuilder(markup.Length);
        var spans = new List<TextSpan>();
        var open = new List<Tag>();
        var read = 0;
        foreach (Match match in TagPattern().Matches(markup))
        {
            var name = match.Groups["name"].Value;
            // Closes the latest open tag of that name, so tags may overlap: closing b inside an
            // open i leaves i on.
            var closed = match.Groups["end"].Success ? open.FindLastIndex(tag => tag.Name == name) : -1;
            var opened = match.Groups["end"].Success ? null : ReadTag(name, match.Groups["value"].Value);
            if (closed < 0 && opened is null)
            {
                // Since read stays put, a stray closing tag or one with a bad value is copied as
                // text with the next span.
                continue;
            }

            AddSpanUpTo(match.Index);
            read += match.Length;
            if (opened is null)
            {
                open.RemoveAt(closed);
            }
            else
            {
                open.Add(opened);
            }
        }

        AddSpanUpTo(markup.Length);
        return new RichText(plain.ToString(), spans);

        void AddSpanUpTo(int end)
        {
            // Positions count in the plain text: in "a<b>c</b>", c is read at 4 up to 5, giving
            // the bold span 1 to 2. Spans can be empty, and the innermost size and colour win.
            spans.Add(new TextSpan(
                plain.Length,
                plain.Length + end - read,
                Bold: open.Exists(tag => tag.Name == "b"),
                Italic: open.Exists(tag => tag.Name == "i"),
                Size: open.FindLast(tag => tag.Size is not null)?.Size,
                Colour: open.FindLast(tag => tag.Colour is not null)?.Colour));
            plain.Append(markup, read, end - read);
            read = end;
        }
    }

    private static Tag? ReadTag(string name, string value) => name switch
    {
        "b" or "i" => new Tag(name),
        "size" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && size > 0 => new Tag(name, size),
        "color" when ReadColour(value) is { } colour => new Tag(name, Colour: colour),
        _ => null,
    };

    private static Colour? ReadColour(string value)
    {
        if (value is ['#', .. var digits] && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var number))
        {
            // With eight digits the last two are the alpha: #FF000080 gives FF0000 at 128/255,
            // about 0.5.
            return digits.Length switch
            {
                6 => Colour.Hex(number),
                8 => Colour.Hex(number >> 8).WithAlpha((number & 0xFF) / 255f),
                _ => null,
            };
        }

        var named = System.Drawing.Color.FromName(value);
        // An unknown name yields a colour that is not known, so the tag is refused.
        return named.IsKnownColor ? Colour.Hex((uint)named.ToArgb() & 0xFFFFFF) : null;
    }

    [GeneratedRegex("""<(?<end>/)?(?<name>b|i|color|size)(="?(?<value>[#\w]{1,20})"?)?>""")]
    private static partial Regex TagPattern();

    private sealed record Tag(string Name, float? Size = null, Colour? Colour = null);
}
