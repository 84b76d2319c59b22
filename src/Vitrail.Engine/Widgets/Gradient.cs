/*
 * Describes a gradient in unit-square coordinates and builds its shader on first use, after which
 * that one is kept. Box draws with it on a canvas scaled to the unit square, while Art asks
 * ShaderOver for one fitted to a path's bounds.
 */
using SkiaSharp;

namespace Vitrail.Engine.Widgets;

/// <summary>A run of colours across a shape. Its points are fractions of the shape's bounds, from the top left.</summary>
public sealed class Gradient
{
    private readonly Func<SKShader> _create;

    private Gradient(Func<SKShader> create) => _create = create;

    /// <summary>Over the unit square.</summary>
    internal SKShader UnitShader => field ??= _create();

    public static Gradient Vertical(Colour top, Colour bottom) => Linear(new Vector2(0, 0), new Vector2(0, 1), (0, top), (1, bottom));

    public static Gradient Horizontal(Colour left, Colour right) => Linear(new Vector2(0, 0), new Vector2(1, 0), (0, left), (1, right));

    /// <summary>
    /// The stops are read when the shader is first built, not here, so an array passed in must not
    /// change before then.
    /// </summary>
    public static Gradient Linear(Vector2 from, Vector2 to, params (float At, Colour Colour)[] stops) => new(() =>
        SKShader.CreateLinearGradient(
            new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), Colours(stops), Places(stops), SKShaderTileMode.Clamp));

    public static Gradient Radial(Vector2 centre, float radius, params (float At, Colour Colour)[] stops) => new(() =>
        SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y), radius, Colours(stops), Places(stops), SKShaderTileMode.Clamp));

    /// <summary>
    /// Maps the unit square onto the bounds: with left 10 and width 40, x 0.5 lands at 30. The
    /// caller disposes of the result; the unit shader stays.
    /// </summary>
    internal SKShader ShaderOver(SKRect bounds) =>
        UnitShader.WithLocalMatrix(SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top));

    private static SKColor[] Colours((float At, Colour Colour)[] stops) => Array.ConvertAll(stops, stop => new SKColor(stop.Colour.Argb));

    private static float[] Places((float At, Colour Colour)[] stops) => Array.ConvertAll(stops, stop => stop.At);
}
