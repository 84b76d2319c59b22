/*
 * Sets up the inputs of the area shader: one method for the stencil and colour layers, one for the
 * highlight pattern. Both also change sampling settings on the textures passed in.
 */
namespace Vitrail.Game.Painting.Canvas;

/// <summary>The parameters of the area shader, on the screen and in saved pictures alike.</summary>
internal static class AreaMaterial
{
    /// <summary>
    /// Point filtering keeps stencil colours exact, since they identify areas and a blend could
    /// match another one. Without a colour layer, the width is sent as 1.
    /// </summary>
    public static void SetLayers(Material material, Texture stencil, Texture? colourLayer, Vector2 rendererSize)
    {
        (stencil.Wrap, stencil.Filter) = (TextureWrap.Clamp, TextureFilter.Point);
        colourLayer?.Filter = TextureFilter.Mipmapped;
        material.Blend = BlendMode.Subtract;
        material.SetTexture("_StencilTex", stencil);
        material.SetTexture("_FilledTex", colourLayer);
        material.SetVector("_StencilSize", stencil.Size);
        material.SetFloat("_FilledWidth", colourLayer?.Width ?? 1);
        material.SetFloat("_RendererWidth", rendererSize.X);
        material.SetFloat("_RendererHeight", rendererSize.Y);
    }

    public static void SetHighlight(Material material, Texture? pattern, float scale)
    {
        pattern?.Filter = TextureFilter.Trilinear;
        pattern?.Wrap = TextureWrap.Repeat;
        material.SetTexture("_GridTex", pattern);
        material.SetFloat("GridScale", scale);
    }
}
