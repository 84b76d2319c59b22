/*
 * Names the outcomes of a download; a field left unset reads as none.
 */
namespace Vitrail.Game.Content.Network;

public enum eDownloadStatus
{
    none = 0,
    success = 1,
    fail = 2,
}
