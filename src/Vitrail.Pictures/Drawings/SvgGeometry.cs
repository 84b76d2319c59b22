/*
 * Converts the recorded geometry and colours of the SVG library's shim types into SkiaSharp and
 * System.Numerics types, keeping no state. ToPath replays the recorded commands in order on a
 * builder through Add, which borrows the outlines of Paths for rectangles, ovals and circles.
 * Coordinates stay in the shape's own system; callers apply the transform afterwards.
 */
using Shim = ShimSkiaSharp;

namespace Vitrail.Pictures.Drawings;

/// <summary>Turns the SVG library's recorded paths, matrices and colours into our own.</summary>
internal static class SvgGeometry
{
    /// <summary>
    /// The skews swap places because Matrix3x2 multiplies row vectors: M12 is the y skew and M21
    /// the x skew. The perspective terms have no place in a Matrix3x2 and are dropped.
    /// </summary>
    public static Matrix3x2 ToMatrix(Shim.SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    public static SKRect ToRect(Shim.SKRect rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    public static SKColor ToColour(Shim.SKColor colour) => new(colour.Red, colour.Green, colour.Blue, colour.Alpha);

    public static SKColor ToColour(Shim.SKColorF colour) =>
        new(Byte(colour.Red), Byte(colour.Green), Byte(colour.Blue), Byte(colour.Alpha));

    /// <summary>The basic shapes are drawn as <see cref="Paths"/> draws them, so that they cut alike wherever they come from.</summary>
    public static SKPath ToPath(Shim.SKPath path)
    {
        // The fill type decides which enclosed areas are holes, so it has to be carried over with
        // the outline. Whatever is not even-odd becomes winding.
        using var builder = new SKPathBuilder
        {
            FillType = path.FillType == Shim.SKPathFillType.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding,
        };
        // Order matters, since lines, curves and closes continue from the point that the command
        // before them left. A path without a command list gives an empty path.
        foreach (var command in path.Commands ?? [])
            Add(builder, command);
        return builder.Detach();
    }

    private static void Add(SKPathBuilder builder, Shim.PathCommand command)
    {
        // A command of a type not listed here adds nothing and raises no error, so a new command
        // type needs its own case.
        switch (command)
        {
            case Shim.MoveToPathCommand c:
                builder.MoveTo(c.X, c.Y);
                break;
            case Shim.LineToPathCommand c:
                builder.LineTo(c.X, c.Y);
                break;
            case Shim.CubicToPathCommand c:
                builder.CubicTo(c.X0, c.Y0, c.X1, c.Y1, c.X2, c.Y2);
                break;
            case Shim.QuadToPathCommand c:
                builder.QuadTo(c.X0, c.Y0, c.X1, c.Y1);
                break;
            case Shim.ArcToPathCommand c:
                // The flags are mapped by name rather than by a numeric cast, so this does not
                // depend on both libraries numbering them alike.
                builder.ArcTo(c.Rx, c.Ry, c.XAxisRotate,
                    c.LargeArc == Shim.SKPathArcSize.Large ? SKPathArcSize.Large : SKPathArcSize.Small,
                    c.Sweep == Shim.SKPathDirection.Clockwise ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise, c.X, c.Y);
                break;
            case Shim.ClosePathCommand:
                builder.Close();
                break;
            case Shim.AddRectPathCommand { Rect: var r }:
                builder.AddPath(Paths.Rectangle(r.Left, r.Top, r.Width, r.Height));
                break;
            case Shim.AddRoundRectPathCommand { Rect: var r } c:
                builder.AddRoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), c.Rx, c.Ry);
                break;
            case Shim.AddOvalPathCommand { Rect: var r }:
                builder.AddPath(Paths.Ellipse(new Vector2((r.Left + r.Right) / 2, (r.Top + r.Bottom) / 2), r.Width / 2, r.Height / 2));
                break;
            case Shim.AddCirclePathCommand c:
                builder.AddPath(Paths.Circle(new Vector2(c.X, c.Y), c.Radius));
                break;
            case Shim.AddPolyPathCommand c:
                builder.AddPoly([.. (c.Points ?? []).Select(p => new SKPoint(p.X, p.Y))], c.Close);
                break;
        }
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest value, as the cast cuts off the fraction: 0.5 gives 128.
    /// The clamp brings a full channel, 255.5, back to 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255 + 0.5f, 0, 255);
}
