/*
 * Edits a single line of text that is kept as a string with a caret index and an all-selected
 * flag. Keys and typed text go through Replace, which sets Value, places the caret and raises
 * Edited; clicks and arrow keys only move the caret. Setting Value drops the cached layout, and
 * the next use of Shown builds it anew. SetFocused is the one place where focus changes, so a
 * click, Enter, back, disabling and a press elsewhere all pass through it.
 */
using System.Globalization;
using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>
/// One line of text that can be edited. A click gives it the keyboard; a click elsewhere, Enter or the back key ends that.
/// </summary>
public class TextInput : Graphic, IClickHandler, IKeyboardHandler, IBackHandler
{
    private const float CaretWidth = 2.5f;
    private const double BlinkSeconds = 0.55;
    private const float PlaceholderAlpha = 0.4f;
    private const float SelectionAlpha = 0.18f;

    private static readonly SKPaint Paint = new() { IsAntialias = true };

    private readonly TextStyle _style;
    /// <summary>
    /// Built on demand from the value, or from the placeholder while the value is empty; null means
    /// it has to be laid out again.
    /// </summary>
    private (ShapedText Text, TextLayout Layout)? _shown;
    /// <summary>
    /// Counts UTF-16 units from the start of Value, so it can be used for slicing directly.
    /// </summary>
    private int _caret;
    /// <summary>
    /// While it is set the caret stands at the end of Value, since MoveCaret clears it and only
    /// Key.SelectAll sets it. Draw relies on this for the width of the highlight.
    /// </summary>
    private bool _allSelected;
    private bool _caretShows;
    private double _blinkStart;
    /// <summary>
    /// Carried from one draw to the next, so that the text shifts only when the caret would leave
    /// the view. OnClick adds it to find the place in the text.
    /// </summary>
    private float _scroll;

    /// <param name="placeholder">Shown faintly while there is no text.</param>
    public TextInput(TextStyle style, string placeholder = "") =>
        (_style, Placeholder, Colour, IsHitTarget, Clip) = (style, placeholder, style.Colour, true, new Clip());

    /// <summary>The player changed the text. Setting <see cref="Value"/> does not raise it.</summary>
    public event Action<string>? Edited;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    public string Placeholder { get; set => (field, _shown) = (value, null); }

    /// <summary>
    /// Setting it puts the caret at the end and ends a selection; null is not accepted, as the
    /// length is read.
    /// </summary>
    public string Value
    {
        get;
        set
        {
            field = value;
            ForgetLayout();
            MoveCaret(value.Length);
        }
    } = "";

    /// <summary>Limits what can be typed.</summary>
    public int MaxLength { get; set; } = 4096;

    public bool IsFocused { get; private set; }

    private (ShapedText Text, TextLayout Layout) Shown => _shown ??= LayOut(Value.Length > 0 ? Value : Placeholder);

    /// <summary>
    /// Steps over whole text elements: with "e" and a combining accent before a caret at 2, the
    /// starts are just 0, so it answers 0. At the beginning nothing matches and the default is 0
    /// too.
    /// </summary>
    private int Before => StringInfo.ParseCombiningCharacters(Value).LastOrDefault(start => start < _caret);

    /// <summary>
    /// At the end of the text the next element has length 0, so the caret stays and Delete removes
    /// nothing.
    /// </summary>
    private int After => _caret + StringInfo.GetNextTextElementLength(Value, _caret);

    public void Focus() => SetFocused(true);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        var x = ToLocal(pointer.Position).X - Rect.X + _scroll;
        // Picks the gap between text elements nearest to the click. With an empty value the only
        // gap is 0, even though the placeholder is what is laid out.
        MoveCaret(StringInfo.ParseCombiningCharacters(Value).Append(Value.Length).MinBy(gap => Math.Abs(Shown.Text.OffsetOf(gap) - x)));
        Focus();
    }

    void IKeyboardHandler.OnText(string text)
    {
        var (start, end) = _allSelected ? (0, Value.Length) : (_caret, _caret);
        // What is about to be replaced counts as room: with MaxLength 10 and 10 units all
        // selected, 10 may be typed.
        var room = MaxLength - Value.Length + end - start;
        var typed = text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune));
        // Cuts between runes, never inside a surrogate pair. With room for 1, a rune of 2 units
        // brings it to -1 and ends the typing there.
        Replace(start, end, string.Concat(typed.TakeWhile(rune => (room -= rune.Utf16SequenceLength) >= 0)));
    }

    void IKeyboardHandler.OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete when _allSelected:
                Replace(0, Value.Length, "");
                break;
            case Key.Backspace:
                Replace(Before, _caret, "");
                break;
            case Key.Delete:
                Replace(_caret, After, "");
                break;
            case Key.Left or Key.Home:
                // From a full selection, Left goes to the start instead of one step back from the
                // end.
                MoveCaret(key == Key.Home || _allSelected ? 0 : Before);
                break;
            case Key.Right or Key.End:
                MoveCaret(key == Key.End ? Value.Length : After);
                break;
            case Key.SelectAll:
                MoveCaret(Value.Length);
                // Has to follow MoveCaret, which clears the flag.
                _allSelected = Value.Length > 0;
                break;
            case Key.Enter:
                // Focus is given up first, so a Submitted handler may take it again and keep it.
                SetFocused(false);
                Submitted?.Invoke(Value);
                break;
        }
    }

    bool IBackHandler.OnBack() => SetFocused(false);

    internal override void Draw(in DrawContext context)
    {
        var (text, layout) = Shown;
        var caretX = text.OffsetOf(_caret);
        var lastVisible = Math.Max(context.Size.X - CaretWidth, 0);
        var overflow = Math.Max(text.OffsetOf(Value.Length) - lastVisible, 0);
        // Keeps the caret in view, without a gap after text that has become shorter. In a width of
        // 100 the last visible place is 97.5; a caret at 150, at the end of the text, turns a
        // scroll of 0 into 52.5.
        _scroll = IsFocused ? Math.Min(Math.Clamp(_scroll, caretX - lastVisible, caretX), overflow) : 0;
        _scroll = Math.Max(_scroll, 0);
        context.Canvas.Translate(-_scroll, (context.Size.Y - layout.Size.Y) / 2);

        if (_allSelected || _caretShows)
        {
            Paint.Color = context.Paint(_allSelected ? Colour.Faded(SelectionAlpha) : Colour);
            context.Canvas.DrawRect(_allSelected ? 0 : caretX, 0, _allSelected ? caretX : CaretWidth, layout.Size.Y, Paint);
        }

        Paint.Color = context.Paint(Value.Length > 0 ? Colour : Colour.Faded(PlaceholderAlpha));
        foreach (var (blob, _) in layout.Blobs)
            context.Canvas.DrawText(blob, 0, 0, Paint);
    }

    protected override float MeasureHeight(float width) => _style.Size * _style.LineHeight;

    /// <summary>
    /// The caret shows for the first 0.55 seconds after it moved, hides for the next 0.55, and so
    /// on.
    /// </summary>
    protected override void OnUpdate() =>
        SetVisual(ref _caretShows, IsFocused && (long)((Timeline.Now - _blinkStart) / BlinkSeconds) % 2 == 0);

    protected override void OnDisabled() => SetFocused(false);

    protected override void OnDestroyed() => ForgetLayout();

    private (ShapedText, TextLayout) LayOut(string line)
    {
        // A line break becomes one space, which keeps the text on one line and its offsets equal
        // to those in Value.
        var text = new ShapedText(RichText.Unmarked(line.Replace('\n', ' ')), _style);
        return (text, new TextLayout(text, new TextFrame(float.PositiveInfinity, float.PositiveInfinity)));
    }

    private void ForgetLayout()
    {
        _shown?.Layout.Dispose();
        _shown = null;
    }

    private void Replace(int start, int end, string text)
    {
        if (start == end && text.Length == 0)
            return;
        Value = string.Concat(Value.AsSpan(0, start), text, Value.AsSpan(end));
        // Setting Value has sent the caret to the end, so it is put back behind the new text:
        // "abcd" with 1 to 3 replaced by "x" gives "axd" and caret 2.
        MoveCaret(start + text.Length);
        Edited?.Invoke(Value);
    }

    private void MoveCaret(int index)
    {
        (_caret, _allSelected, _blinkStart) = (index, false, IsRunning ? Timeline.Now : 0);
        Redraw();
    }

    /// <summary>Answers whether anything changed.</summary>
    private bool SetFocused(bool focused)
    {
        // Keeps the subscription to Pressed single, and lets OnBack answer false when there was no
        // focus to give up.
        if (focused == IsFocused)
            return false;

        var input = InputRouter.Current;
        if (focused)
        {
            (input.KeyboardFocus as TextInput)?.SetFocused(false);
            input.Pressed += OnPressedAnywhere;
        }
        else
        {
            input.Pressed -= OnPressedAnywhere;
        }

        (IsFocused, input.KeyboardFocus) = (focused, focused ? this : null);
        // Leaves the caret in place, but ends a selection and restarts the blinking.
        MoveCaret(_caret);
        FocusChanged?.Invoke(focused);
        return true;
    }

    private void OnPressedAnywhere(Node? pressed) => SetFocused(pressed == this);
}
