/*
 * Lists horizontal placements whose numbers count: TextLayout shifts a line by spare room times
 * value over 2.
 */
namespace Vitrail.Engine.Typography;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
