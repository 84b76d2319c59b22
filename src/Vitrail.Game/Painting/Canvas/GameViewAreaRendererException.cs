/*
 * An exception type that carries only the message given to it.
 */
namespace Vitrail.Game.Painting.Canvas;

public sealed class GameViewAreaRendererException(string message) : Exception(message);
