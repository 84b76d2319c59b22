/*
 * Lays a second arc of equal thickness over the track arc; the fill's Amount holds the value
 * itself, so no field has to be kept in step.
 */
namespace Vitrail.Engine.Kit;

public sealed class ProgressRing : Arc
{
    private readonly Arc _fill;

    public ProgressRing(float size, float thickness = 7, Colour? colour = null, Colour? track = null)
        : base(track ?? Theme.Tint, thickness)
    {
        _fill = new Arc(colour ?? Theme.Primary, thickness, amount: 0).Fill();
        this.With(_fill).Sized(size);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => _fill.Amount; set => _fill.Amount = value; }
}
