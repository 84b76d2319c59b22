/*
 * Shows a share by moving the right anchor of a fill box inside a rounded track. The anchor is
 * also where the value is kept, so the fill follows the track's width when that changes.
 */
namespace Vitrail.Engine.Kit;

public sealed class ProgressBar : Box
{
    private readonly Box _fill;

    public ProgressBar(float height = 10, Colour? colour = null, Colour? track = null)
        : base(track ?? Theme.Tint, Round)
    {
        _fill = new Box(colour ?? Theme.Primary, Round).Fill();
        this.With(_fill).High(height);
        Value = 0;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => _fill.AnchorMax.X; set => _fill.AnchorMax = new Vector2(Math.Clamp(value, 0, 1), 1); }
}
