/*
 * Shows plain text on a raised white pill that floats behind it and so takes no part in measuring;
 * the Pile fits itself around the text alone.
 */
namespace Vitrail.Engine.Kit;

/// <summary>A short message on a white pill.</summary>
public sealed class Toast : Pile
{
    private const float WidestText = 600;

    private readonly Text _text = new("", Theme.Body, TextAlign.Centre) { IsRich = false };

    public Toast()
        : base(Insets.Symmetric(horizontal: 40, vertical: 20)) =>
        this.With(new Box(Theme.Card, Theme.ToastHeight / 2, Theme.Raised).Fill().Floating(), _text);

    public string Message { get => _text.Value; set => _text.Value = value; }

    /// <summary>
    /// Text wider than 600 no longer widens the toast, which stops at 600 + 2 * 40 = 680.
    /// </summary>
    protected override float MeasureWidth() => Math.Min(base.MeasureWidth(), WidestText + Padding.Horizontal);
}
