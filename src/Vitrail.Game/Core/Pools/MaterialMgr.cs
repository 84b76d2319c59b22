/*
 * Tracks new materials; passing the holder to Remove disposes and unlists it.
 */
namespace Vitrail.Game.Core.Pools;

public sealed class MaterialMgr : TrackingPool<MaterialMgr, Material>
{
    public DataEngineObject<Material> Create(Shader shader) => Track(new Material(shader));
}
