/*
 * Names the corner from which ApplyWatermark measures its margin.
 */
namespace Vitrail.Game.Painting.Canvas;

public enum WatermarkCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
