/*
 * Carries a rounded clip, in target pixels, to mesh draws.
 */
namespace Vitrail.Engine.Rendering;

internal readonly record struct RoundedBox(Vector2 Centre, Vector2 HalfSize, float Radius);
