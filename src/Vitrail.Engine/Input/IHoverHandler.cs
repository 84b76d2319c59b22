/*
 * Hears the mouse enter and leave its node, while no pointer is down.
 */
namespace Vitrail.Engine.Input;

public interface IHoverHandler
{
    void OnHover(bool hovered);
}
