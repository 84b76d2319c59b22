namespace Vitrail.Game.Core.Pools;

/// <summary>Render targets, borrowed from the engine's pool so that thumbnails and copies reuse memory.</summary>
public sealed class RenderTextureMgr : TrackingPool<RenderTextureMgr, RenderTarget>
{
    protected override string Heading => $"{base.Heading} {Count}个对象";

    public DataEngineObject<RenderTarget> Create(int width, int height, TextureFormat format) =>
        Track(RenderTarget.GetTemporary(Math.Max(1, width), Math.Max(1, height), format), ClearRenderTexture);

    private static void ClearRenderTexture(RenderTarget target) => RenderTarget.ReleaseTemporary(target);
}
