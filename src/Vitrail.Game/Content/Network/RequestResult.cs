/*
 * Records how a request ended: Success when bytes arrived, Failure when none did.
 */
namespace Vitrail.Game.Content.Network;

public enum RequestResult
{
    NotFinished = 0,
    Success = 1,
    Failure = 2,
}
