using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>
/// A draw that a page will make later, made while it loads. A software renderer builds the code of a program only when it is first
/// drawn with, and again for each new kind of target, blending, vertex layout and texture; the frame that first drew so would stall
/// for a tenth of a second or more. Made ahead with every vertex on one point, the draw builds all that and touches no pixel.
/// </summary>
/// <param name="Material">Without one, the plain copy.</param>
/// <param name="Mesh">Without one, the quad of images and copies.</param>
/// <param name="MainTexture">What an image or a copy reads as "_MainTex".</param>
public sealed record DrawAhead(Material? Material, Mesh? Mesh = null, Texture? MainTexture = null)
{
    /// <summary>The half strength at which a node that fades in is drawn ahead, beside its full one.</summary>
    public const float FadingAlpha = 0.5f;

    /// <summary>
    /// Drawn whole into the window, which is cleared before its next frame: Skia, too, builds a program for each kind of shape, paint
    /// and image when it first draws one.
    /// </summary>
    public Node? Node { get; init; }

    /// <summary>
    /// The node's alpha while it is drawn ahead, in place of its own: one that fades in is drawn translucent, which Skia draws with
    /// other states than an opaque one.
    /// </summary>
    public float? Alpha { get; init; }

    /// <summary>Into a render target rather than the window.</summary>
    public bool IntoTexture { get; init; }

    /// <summary>
    /// A clear of part of the window, which the driver makes with a quad and code of its own. Skia clears so where an opaque box
    /// covers all of the window that it may draw in, as a picture zoomed in beyond the window's edges does.
    /// </summary>
    public static DrawAhead ClearOfPart => new(Material: null) { Cleared = ClearBufferMask.ColorBufferBit };

    /// <summary>What a clear of part of the target clears, for a clear.</summary>
    private ClearBufferMask? Cleared { get; init; }

    /// <summary>Read in place of the material's own textures of these names, such as one of a kind that it will be given later.</summary>
    public IReadOnlyDictionary<string, Texture> StandIns { get; init; } = new Dictionary<string, Texture>();

    /// <summary>A node's tree, drawn whole.</summary>
    public static DrawAhead Of(Node node) => new(Material: null) { Node = node };

    /// <summary>How many programs the driver has linked since the window opened, for the engine's drawing and for Skia's.</summary>
    public static int ProgramsLinked => Gpu.IsOpen ? Gpu.Current.ProgramsLinked : 0;

    /// <summary>Every kind of draw made since the window opened, each of which cost the driver a compile.</summary>
    public static IReadOnlyList<string> KindsDrawn => Gpu.IsOpen ? [.. Gpu.Current.DrawKinds.Select(kind => kind.ToString())] : [];

    /// <summary>Makes the draws whose kinds have not been drawn yet. Those of resources already let go of are left out.</summary>
    public static void All(IEnumerable<DrawAhead> draws)
    {
        if (!Gpu.IsOpen)
        {
            return;
        }

        var gpu = Gpu.Current;
        RenderTarget? target = null;
        try
        {
            foreach (var draw in draws)
            {
                if (draw.IsAlive)
                {
                    target = draw.IntoTexture ? target ?? RenderTarget.GetTemporary(1, 1) : target;
                    draw.Make(gpu, draw.IntoTexture ? target!.Framebuffer : new Framebuffer(0, Screen.Width, Screen.Height));
                }
            }
        }
        finally
        {
            RenderTarget.ReleaseTemporary(target);
        }
    }

    private bool IsAlive => Node is not { IsAlive: false } && Material is not { IsAlive: false } && Mesh is not { IsAlive: false }
        && MainTexture is not { IsAlive: false } && StandIns.Values.All(texture => texture.IsAlive);

    /// <summary>
    /// Into the window's corner, at the scale at which its parents draw it: what Skia uploads for it, such as an icon's image, is then
    /// of the size that it will have.
    /// </summary>
    private static Matrix3x2 OnScreenScale(Node node)
    {
        var scale = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        scale.Translation = Vector2.Zero;
        return Matrix3x2.CreateTranslation(-node.Rect.Min) * scale;
    }

    private void Make(Gpu gpu, Framebuffer target)
    {
        if (Cleared is { } buffers)
        {
            // A single pixel of the window's corner, which its next frame clears again.
            var kind = DrawKind.ClearOfPart(target.Handle == 0, buffers);
            if (!gpu.HasDrawn(kind))
            {
                var gl = gpu.UseGl();
                target.Bind(gl);
                gl.Enable(EnableCap.ScissorTest);
                gl.Scissor(0, 0, 1, 1);
                gl.ClearColor(0, 0, 0, 0);
                gl.Clear(buffers);
                gl.Disable(EnableCap.ScissorTest);
                gpu.NoteDrawn(kind);
            }

            return;
        }

        if (Node is not null)
        {
            // Where no window has been drawn yet, nothing is drawn that a frame could stall for.
            if (gpu.Window is var (surface, window))
            {
                new TreeRenderer(surface.Canvas, window).Draw(Node, OnScreenScale(Node), Alpha);
            }

            return;
        }

        var (mesh, material) = (Mesh ?? gpu.UnitQuad, Material ?? gpu.CopyMaterial);
        var replaced = StandIns.Keys.ToDictionary(name => name, material.GetTexture);
        foreach (var (name, texture) in StandIns)
        {
            material.SetTexture(name, texture);
        }

        try
        {
            // All at one point: nothing is covered.
            var placement = new MeshPlacement(target, default) { MainTexture = MainTexture };
            if (!gpu.HasDrawn(MeshPass.KindOf(mesh, material, placement)))
            {
                MeshPass.Draw(mesh, material, placement);
            }
        }
        finally
        {
            foreach (var (name, texture) in replaced)
            {
                material.SetTexture(name, texture);
            }
        }
    }
}
