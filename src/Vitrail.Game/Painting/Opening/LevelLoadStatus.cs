/*
 * Tells how far a picture's load has come; the last two values are its failures.
 */
namespace Vitrail.Game.Painting.Opening;

public enum LevelLoadStatus
{
    Idle,
    Loading,
    Completed,
    DownloadFailed,
    FileFailed,
}
