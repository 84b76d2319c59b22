/*
 * Shows advice on a pill that starts inactive; Pop brings it up, and callers take it down by
 * clearing Active.
 */
namespace Vitrail.Game.Painting.Guiding;

/// <summary>A line of advice on a night pill.</summary>
public sealed class GuideTip : Pile
{
    private const float Widest = 640;
    private const float PopSeconds = 0.5f;

    private readonly Text _text;

    public GuideTip(string text = "")
        : base(Insets.Symmetric(horizontal: 32, vertical: 18))
    {
        _text = new Text(text, Theme.Chip.In(Theme.Cream), TextAlign.Centre);
        this.With(new Box(Theme.Night, Theme.FeatureRadius, Theme.Resting).Fill().Floating(), _text).Inactive();
    }

    public void Pop(string? text = null)
    {
        // Stops a pop still under way, so that only the new one drives the scale from zero.
        this.KillTweens();
        (_text.Value, Scale, Active) = (text ?? _text.Value, Vector2.Zero, true);
        this.ScaleTo(1, PopSeconds);
    }

    /// <summary>
    /// Caps the width at 640, however long the text.
    /// </summary>
    protected override float MeasureWidth() => Math.Min(base.MeasureWidth(), Widest);
}
