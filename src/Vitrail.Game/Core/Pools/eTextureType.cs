/*
 * Keys the queues of idle textures in TextureMgr.
 */
namespace Vitrail.Game.Core.Pools;

public enum eTextureType
{
    RGB24 = 0,
}
