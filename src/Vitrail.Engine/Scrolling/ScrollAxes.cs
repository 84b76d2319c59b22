/*
 * Sets a ScrollView's movement mask and content docking; Both also refuses the wheel.
 */
namespace Vitrail.Engine.Scrolling;

public enum ScrollAxes
{
    Vertical,
    Horizontal,
    Both,
}
