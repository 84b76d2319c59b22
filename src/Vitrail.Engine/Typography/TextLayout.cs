using SkiaSharp;
using Vitrail.Engine.Scenes;

namespace Vitrail.Engine.Typography;

/// <summary>Shaped text set in a frame: its lines, its size and, once it has been drawn, the blobs that draw it.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float ShrinkStep = 0.04f;
    private const int MostLinesToBalance = 4;
    private const int BalancingSteps = 7;

    private readonly ShapedText _text;
    private readonly List<TextLine> _lines = [];
    private readonly ShapedText? _ellipsis;
    private (SKTextBlob Blob, Colour? Colour)[]? _blobs;

    public TextLayout(ShapedText text, TextFrame frame)
    {
        _text = text;
        Frame = frame;
        while (!BreakAndCheckFit() && Scale > frame.MinScale)
        {
            Scale = Math.Max(frame.MinScale, Scale - ShrinkStep);
        }

        if (frame.MaxLines > 0 && _lines.Count > frame.MaxLines)
        {
            _ellipsis = new ShapedText(RichText.Unmarked("…"), text.Style);
            CutOff(_ellipsis.OffsetOf(1));
        }
        else if (frame.Align == TextAlign.Centre && _lines.Count is > 1 and <= MostLinesToBalance)
        {
            Balance();
        }

        Size = new Vector2(_lines.Max(line => line.Width), UnscaledHeight) * Scale;
    }

    public TextFrame Frame { get; }

    /// <summary>What the text was shrunk by. The blobs are drawn under this scale.</summary>
    public float Scale { get; } = 1;

    public Vector2 Size { get; }

    public bool IsCutOff => _ellipsis is not null;

    public IEnumerable<string> Lines => _lines.Select(line => _text.Plain[CharacterAt(line.Start)..CharacterAt(line.End)]);

    /// <summary>One blob for each colour, placed from the frame's left edge and the top of the first line.</summary>
    public ReadOnlySpan<(SKTextBlob Blob, Colour? Colour)> Blobs => _blobs ??= BuildBlobs();

    private float UnscaledWidth => Frame.Width / Scale;

    private float UnscaledHeight => _lines.Sum(line => line.Size) * _text.Style.LineHeight;

    public void Dispose()
    {
        foreach (var (blob, _) in _blobs ?? [])
        {
            blob.Dispose();
        }

        _blobs = null;
    }

    private int CharacterAt(int glyph) => glyph < _text.Glyphs.Count ? _text.Glyphs[glyph].Cluster : _text.Plain.Length;

    private bool BreakAndCheckFit()
    {
        var wordsAreWhole = LineBreaker.Break(_text, UnscaledWidth, _lines);
        return wordsAreWhole
            && (Frame.MaxLines == 0 || _lines.Count <= Frame.MaxLines)
            && (_lines.Count == 1 || UnscaledHeight * Scale <= Frame.Height + 1);
    }

    private void CutOff(float ellipsisWidth)
    {
        // The last line takes the start of the word that did not fit, so that the ellipsis stands near the edge.
        var (last, next) = (_lines[Frame.MaxLines - 1], _lines[Frame.MaxLines]);
        var (end, width) = (last.End, last.Width);
        while (end < next.End && _text.CharacterOf(end) != '\n')
        {
            width += _text.Glyphs[end++].Advance;
        }

        last = LineBreaker.Shorten(_text, last with { End = end, Width = width }, UnscaledWidth - ellipsisWidth);
        _lines.RemoveRange(Frame.MaxLines, _lines.Count - Frame.MaxLines);
        _lines[^1] = last with { Width = last.Width + ellipsisWidth };
    }

    /// <summary>Finds the narrowest width that needs no more lines, so that a centred text does not end in one lonely word.</summary>
    private void Balance()
    {
        var count = _lines.Count;
        var (narrow, wide) = (UnscaledWidth / 2, UnscaledWidth);
        for (var step = 0; step < BalancingSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var holds = LineBreaker.Break(_text, middle, _lines) && _lines.Count == count;
            (narrow, wide) = holds ? (narrow, middle) : (middle, wide);
        }

        LineBreaker.Break(_text, wide, _lines);
    }

    private (SKTextBlob, Colour?)[] BuildBlobs()
    {
        var placed = new List<(Glyph Glyph, Vector2 Pen)>(_text.Glyphs.Count);
        var top = 0f;
        var pen = Vector2.Zero;
        foreach (var line in _lines)
        {
            // Capitals are centred on the line, so a label sits in the middle of its button whatever the font's own metrics.
            var height = line.Size * _text.Style.LineHeight;
            var capHeight = line.Size * _text.Font.Scale * _text.Font.Face.CapHeight;
            var room = float.IsFinite(UnscaledWidth) ? UnscaledWidth : Size.X / Scale;
            pen = new Vector2((room - line.Width) * (int)Frame.Align / 2, top + ((height + capHeight) / 2));
            Place(_text, line.Start, line.End);
            top += height;
        }

        if (_ellipsis is not null)
        {
            Place(_ellipsis, 0, _ellipsis.Glyphs.Count);
        }

        var blobs = new List<(SKTextBlob, Colour?)>();
        using var builder = new SKTextBlobBuilder();
        foreach (var colour in placed.GroupBy(entry => entry.Glyph.Run.Colour))
        {
            foreach (var run in colour.GroupBy(entry => entry.Glyph.Run))
            {
                builder.AddPositionedRun(
                    [.. run.Select(entry => entry.Glyph.Id)],
                    run.Key.Font.Face.At(run.Key.FontSize),
                    [.. run.Select(entry => new SKPoint(entry.Pen.X, entry.Pen.Y))]);
            }

            if (builder.Build() is { } blob)
            {
                blobs.Add((blob, colour.Key));
            }
        }

        return [.. blobs];

        void Place(ShapedText text, int start, int end)
        {
            for (var i = start; i < end; i++)
            {
                var glyph = text.Glyphs[i];
                if (!char.IsControl(text.CharacterOf(i)))
                {
                    placed.Add((glyph, pen + glyph.Offset));
                }

                pen.X += glyph.Advance;
            }
        }
    }
}
