/*
 * Holds four edge distances, sums them per axis and builds them from one or two numbers.
 */
namespace Vitrail.Engine.Scenes;

/// <summary>Distances inward from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Insets All(float inset) => new(inset, inset, inset, inset);

    /// <summary>
    /// Symmetric(8, 2) gives Left 8, Top 2, Right 8, Bottom 2.
    /// </summary>
    public static Insets Symmetric(float horizontal = 0, float vertical = 0) => new(horizontal, vertical, horizontal, vertical);

    public static implicit operator Insets(float all) => All(all);
}
