using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>Where direct drawing goes: a render target, or with handle 0 the window.</summary>
internal readonly record struct Framebuffer(uint Handle, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Disable(EnableCap.ScissorTest);
    }
}
