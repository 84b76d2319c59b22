/*
 * Lists three vertical placements, numbered 0 to 2 from the top down.
 */
namespace Vitrail.Engine.Typography;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
