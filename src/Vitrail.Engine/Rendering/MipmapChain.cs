using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>
/// Makes a texture's reduced copies by drawing each level from the one above it with the engine's copy shader, whose linear filter
/// averages each square of four pixels. On a software renderer the driver's own mipmap generation costs about a tenth of a second
/// for the first reduced picture of each kind in every run, several times what these few draws of one small shader cost.
/// </summary>
internal static class MipmapChain
{
    /// <summary>How many levels a texture of this size has, the full-size one included.</summary>
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>The size of one level.</summary>
    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// Fills every level below the first from the one above, allocating them. The texture must not be in use as a target.
    /// </summary>
    /// <param name="maxLevel">Set as the texture's highest level afterwards.</param>
    public static void Build(Gpu gpu, uint texture, int width, int height, int maxLevel)
    {
        var program = gpu.GetProgram(Shader.Copy, roundedClip: false);
        var gl = gpu.UseGl();
        var levels = LevelCount(width, height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = LevelSize(width, height, level);
            unsafe
            {
                gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba,
                    PixelType.UnsignedByte, null);
            }
        }

        gl.BindSampler(0, gpu.GetSampler(TextureFilter.Bilinear, TextureWrap.Clamp));
        gl.UseProgram(program.Handle);
        program.SetTransform(gl, Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(-1, -1));
        program.Set(gl, "_Tint", Vector4.One);
        program.Set(gl, "_UvRect", new Vector4(0, 0, 1, 1));
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, gpu.LevelFramebuffer);
        for (var level = 1; level < levels; level++)
        {
            // Only the level above can be read, so the one being written is never also read.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, level - 1);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, level - 1);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
                texture, level);
            var (w, h) = LevelSize(width, height, level);
            gl.Viewport(0, 0, (uint)w, (uint)h);
            gpu.UnitQuad.Draw(gl);
        }

        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, 0, 0);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, 0);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, maxLevel);
    }
}
