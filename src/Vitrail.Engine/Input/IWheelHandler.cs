namespace Vitrail.Engine.Input;

public interface IWheelHandler
{
    /// <summary>Answers whether the turn was used; if not, it goes to the next handler up the tree.</summary>
    /// <param name="position">The pointer, in screen pixels.</param>
    /// <param name="notches">Positive y is away from the player (scroll up, zoom in); positive x is to the right.</param>
    bool OnWheel(Vector2 position, Vector2 notches);
}
