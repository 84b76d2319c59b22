/*
 * Draws the scene into the window, and only when something has changed. FitScreen passes the
 * window's size and density on to Screen; the next DrawIfChanged that draws compares that size
 * with its framebuffer and replaces the Skia surface if they differ. The scene is then drawn
 * through a TreeRenderer and presented by swapping buffers.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;
using Framebuffer = Vitrail.Engine.Rendering.Framebuffer;

namespace Vitrail.Engine.Windowing;

public sealed unsafe partial class Window
{
    private const int StencilBits = 8;

    private SKSurface? _surface;
    private Framebuffer _framebuffer;
    private long _drawnRevision = -1;

    /// <summary>What shows where nothing is drawn.</summary>
    public Colour Background { get; set; } = Colour.Black;

    /// <summary>Tells the scene the size and the density that the window has now.</summary>
    public void FitScreen()
    {
        var (width, height) = PixelSize;
        var display = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_handle));
        // SDL answers 0 when it can't tell the scale, which the lower bound of 1 absorbs.
        Screen.Density = Math.Max(SDL_GetWindowDisplayScale(_handle), 1);
        Screen.RefreshRate = display is not null && display->refresh_rate >= SlowestDisplay ? display->refresh_rate : UsualRefreshRate;
        Screen.Resize(width, height);
    }

    /// <summary>Draws and presents the scene if anything in it has changed, and answers whether it did.</summary>
    public bool DrawIfChanged()
    {
        if (!Scene.NeedsRedraw && _gpu.Revision == _drawnRevision)
            return false;
        if (_surface is null || _framebuffer.Size != Screen.Size)
            CreateSurface();

        var gl = _gpu.UseGl();
        _framebuffer.Bind(gl);
        gl.ClearColor(Background.R, Background.G, Background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // Comes before the drawing, so that a redraw requested in the course of it counts for the
        // next call.
        Scene.MarkDrawn();
        new TreeRenderer(_surface.Canvas, _framebuffer).Draw(Scene.Root, Matrix3x2.Identity);
        // Read after the drawing, so that revisions made by the drawing itself don't call for
        // another frame.
        _drawnRevision = _gpu.Revision;
        SDL_GL_SwapWindow(_handle);
        return true;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_surface))]
    private void CreateSurface()
    {
        _gpu.Drop(_surface);
        // Framebuffer 0 is the window's own in OpenGL, so a new size needs a new description of it
        // rather than new storage.
        _framebuffer = new Framebuffer(0, Screen.Width, Screen.Height);
        var window = new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8);
        using var target = new GRBackendRenderTarget(Screen.Width, Screen.Height, 0, StencilBits, window);
        _surface = _gpu.Keep(SKSurface.Create(_gpu.UseSkia(), target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), this);
        _gpu.Window = (_surface, _framebuffer);
    }
}
