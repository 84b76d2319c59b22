/*
 * Cuts a marked-up text into runs of one font each, shapes them with HarfBuzz, and keeps the
 * glyphs in text order with advances scaled to the text size. The constructor does all the
 * shaping, span by span; afterwards the object is only read. Each glyph's cluster is an index into
 * Plain, which ties glyphs back to characters for OffsetOf, CharacterOf and the line layout.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Vitrail.Engine.Typography;

/// <summary>A text turned into glyphs, all on one endless line. It does not depend on the room that the text is given.</summary>
internal sealed class ShapedText
{
    // Old-style figures make "1" look like a small capital I.
    private static readonly Feature[] Features = [Feature.Parse("lnum")];
    /// <summary>
    /// Shared by all instances and refilled for each run, so two texts must not be shaped at once.
    /// </summary>
    private static readonly Buffer Scratch = new();

    private readonly List<Glyph> _glyphs;

    public ShapedText(RichText text, TextStyle style)
    {
        Style = style;
        // Invariant upper-casing maps char by char and keeps the length, so the spans' indexes
        // still hold.
        Plain = style.Capitals ? text.Plain.ToUpperInvariant() : text.Plain;
        Font = Fonts.Choose(style.Family, style.Weight, style.Italic);
        _glyphs = new List<Glyph>(Plain.Length);
        foreach (var span in text.Spans)
        {
            ShapeSpan(span);
        }
    }

    public string Plain { get; }

    public TextStyle Style { get; }

    public FontChoice Font { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    /// <summary>The character that a glyph starts with.</summary>
    public char CharacterOf(int glyph) => Plain[_glyphs[glyph].Cluster];

    /// <summary>The distance from the start of the text to the gap before a character.</summary>
    public float OffsetOf(int character)
    {
        var x = 0f;
        for (var i = 0; i < _glyphs.Count && _glyphs[i].Cluster < character; i++)
        {
            // A ligature stands for several characters, which share its width.
            var start = _glyphs[i].Cluster;
            var end = i + 1 < _glyphs.Count ? _glyphs[i + 1].Cluster : Plain.Length;
            // A glyph for characters 3 to 5 with advance 30 puts character 5 at 20 past its start.
            // Glyphs sharing a cluster have end equal to start and take the whole advance, so
            // nothing is divided by zero.
            x += character < end ? _glyphs[i].Advance * (character - start) / (end - start) : _glyphs[i].Advance;
        }

        return x;
    }

    private void ShapeSpan(TextSpan span)
    {
        var wanted = Fonts.Choose(Style.Family, span.Bold ? FontWeight.Bold : Style.Weight, Style.Italic || span.Italic);
        var font = wanted;
        var start = span.Start;
        for (var i = span.Start; i < span.End;)
        {
            Rune.DecodeFromUtf16(Plain.AsSpan(i, span.End - i), out var rune, out var length);
            // Marks, format and control characters stay in the font in use, so that an accent is
            // shaped together with its letter.
            var needed = JoinsPrevious(rune) ? font : Fonts.For(rune.Value, wanted);
            if (needed != font)
            {
                ShapeRun(start, i, font, span);
                (start, font) = (i, needed);
            }

            i += length;
        }

        ShapeRun(start, span.End, font, span);
    }

    private static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format or UnicodeCategory.Control;

    private void ShapeRun(int start, int end, FontChoice font, TextSpan span)
    {
        // Happens when the first character of a span already needs another font, or the span is
        // empty.
        if (start == end)
        {
            return;
        }

        Scratch.ClearContents();
        // Passing the whole text with an offset makes the clusters count from the start of Plain,
        // not of the run.
        Scratch.AddUtf16(Plain.AsSpan(), start, end - start);
        // Set before the guess, which only fills in what is unset; left to right keeps clusters
        // ascending, as OffsetOf needs.
        Scratch.Direction = Direction.LeftToRight;
        Scratch.GuessSegmentProperties();
        font.Face.Shaper.Shape(Scratch, Features);

        var run = new GlyphRun(font, span.Size ?? Style.Size, span.Colour);
        var unit = run.FontSize / font.Face.UnitsPerEm;
        var infos = Scratch.GetGlyphInfoSpan();
        var positions = Scratch.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            // The tab comes first because it is a control character too. Marks without an advance
            // get no tracking, which would push them off their letter.
            var advance = Plain[cluster] switch
            {
                '\t' => run.Size,
                var character when char.IsControl(character) || positions[i].XAdvance == 0 => 0,
                _ => (positions[i].XAdvance * unit) + (Style.Tracking * run.Size),
            };
            // HarfBuzz's y runs upward, the canvas's downward.
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * unit;
            _glyphs.Add(new Glyph((ushort)infos[i].Codepoint, cluster, advance, offset, run));
        }
    }
}
