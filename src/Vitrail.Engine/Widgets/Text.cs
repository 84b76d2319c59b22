using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>
/// Shaped, wrapped text, which understands &lt;b&gt;, &lt;color&gt; and &lt;size&gt;. Without a size of its own it is as large as its text.
/// </summary>
public class Text : Graphic
{
    private static readonly SKPaint Fill = new() { IsAntialias = true };
    private static readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    private ShapedText? _shaped;
    private TextLayout? _measured;
    private TextLayout? _drawn;
    private float? _naturalWidth;

    /// <summary>A text as it stands; see <see cref="Of"/> for one from the localisation table.</summary>
    public Text(string value, TextStyle style, TextAlign align = TextAlign.Left) => (Value, Style, Align) = (value, style, align);

    public string Value { get; set => SetContent(ref field, value); }

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            SetContent(ref field, value);
            Colour = value.Colour;
        }
    }

    public TextAlign Align { get; set => SetVisual(ref field, value); }

    public VerticalAlign VerticalAlign { get; set => SetVisual(ref field, value); } = VerticalAlign.Middle;

    /// <summary>Further lines are left out behind an ellipsis; 0 for any number.</summary>
    public int MaxLines { get; set => SetContent(ref field, value); }

    /// <summary>How far the text may shrink to fit its rectangle.</summary>
    public float MinScale { get; set => SetContent(ref field, value); } = 1;

    /// <summary>Turn it off for text that comes from outside.</summary>
    public bool IsRich { get; set => SetContent(ref field, value); } = true;

    public (Colour Colour, float Width) Outline { get; set => SetVisual(ref field, value); }

    /// <summary>Whether an ellipsis hides some of the text.</summary>
    public bool IsCutOff => LayOut(ref _drawn, Size).IsCutOff;

    internal override float Overhang => Style.Size;

    private ShapedText Shaped => _shaped ??= new ShapedText(IsRich ? RichText.Parse(Value) : RichText.Unmarked(Value), Style);

    /// <summary>The text of a localisation key.</summary>
    public static Text Of(string key, TextStyle style, TextAlign align = TextAlign.Left) =>
        new(Texts.Get(key), style, align) { Name = key };

    /// <summary>Whether any font of this machine has a character.</summary>
    public static bool CanDraw(char character) =>
        Fonts.For(character, Fonts.Choose(FontFamily.Sans, FontWeight.Regular, italic: false)).Face.Has(character);

    /// <summary>Keeps the text on one line, shrinking it a little before cutting it off.</summary>
    public Text OneLine(float minScale = 0.7f)
    {
        (MaxLines, MinScale) = (1, minScale);
        return this;
    }

    /// <summary>Takes on a style at once, except for its colour, which fades in.</summary>
    public Tween Restyle(TextStyle style, float seconds)
    {
        var colour = Colour;
        (Style, Colour) = (style, colour);
        return this.ColourTo(style.Colour, seconds);
    }

    internal override void Draw(in DrawContext context)
    {
        var layout = LayOut(ref _drawn, context.Size);
        context.Canvas.Translate(0, (context.Size.Y - layout.Size.Y) * (int)VerticalAlign / 2);
        context.Canvas.Scale(layout.Scale);
        if (Outline.Width > 0)
        {
            (Stroke.Color, Stroke.StrokeWidth) = (context.Paint(Outline.Colour.Faded(Colour.A)), 2 * Outline.Width);
            foreach (var (blob, _) in layout.Blobs)
                context.Canvas.DrawText(blob, 0, 0, Stroke);
        }
        foreach (var (blob, colour) in layout.Blobs)
        {
            Fill.Color = context.Paint(colour?.Faded(Colour.A) ?? Colour);
            context.Canvas.DrawText(blob, 0, 0, Fill);
        }
    }

    protected override float MeasureWidth() =>
        _naturalWidth ??= MathF.Ceiling(LayOut(ref _measured, new Vector2(float.PositiveInfinity)).Size.X);

    protected override float MeasureHeight(float width) => LayOut(ref _measured, new Vector2(width, float.PositiveInfinity)).Size.Y;

    protected override void OnDestroyed() => _drawn?.Dispose();

    private TextLayout LayOut(ref TextLayout? cached, Vector2 room)
    {
        var frame = new TextFrame(room.X, room.Y, Align, MaxLines, MinScale);
        if (cached?.Frame == frame)
            return cached;
        cached?.Dispose();
        return cached = new TextLayout(Shaped, frame);
    }

    private void SetContent<T>(ref T storage, T value)
    {
        if (!SetMeasured(ref storage, value))
            return;
        _drawn?.Dispose();
        (_shaped, _measured, _drawn, _naturalWidth) = (null, null, null, null);
    }
}
