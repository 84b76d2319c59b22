/*
 * Selects the configuration source that DebugRemoteListController lists at start.
 */
namespace Vitrail.Game.DevTools.Blocks;

public enum RemoteListKind
{
    Cms,
    Firebase,
}
