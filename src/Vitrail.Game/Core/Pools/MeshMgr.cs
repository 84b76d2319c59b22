/*
 * Tracks new meshes, which are disposed when their holder is cleared.
 */
namespace Vitrail.Game.Core.Pools;

public sealed class MeshMgr : TrackingPool<MeshMgr, Mesh>
{
    public DataEngineObject<Mesh> Create() => Track(new Mesh());
}
