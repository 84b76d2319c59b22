/*
 * Draws an open arc, a tenth as thick as its size, and leaves the turning to an AutoRotateAdapter.
 */
namespace Vitrail.Engine.Kit;

/// <summary>Turns while something is loading.</summary>
public sealed class Spinner : Arc
{
    /// <summary>
    /// A full turn takes 360 / 320 = 1.125 seconds.
    /// </summary>
    private const float DegreesPerSecond = -320;

    public Spinner(float size = 48, Colour? colour = null)
        : base(colour ?? Theme.Primary, thickness: size / 10, amount: 0.7f) =>
            this.Sized(size).With(new AutoRotateAdapter(DegreesPerSecond));
}
