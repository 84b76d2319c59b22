/*
 * Turns a mesh, a material and a placement into one OpenGL draw call. Draw picks the program by
 * shader and rounded clip, reports the kind of draw to the Gpu, then sets textures, numbers,
 * target, scissor and blending before the mesh draws itself. KindOf describes the same draw
 * without making it, and both settle textures through TextureFor, so the reported kind matches
 * what is bound.
 */
using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>Draws a mesh straight through OpenGL, for Skia has no meshes with attributes of their own.</summary>
internal static class MeshPass
{
    public static void Draw(Mesh mesh, Material material, in MeshPlacement placement)
    {
        if (!mesh.IsAlive || mesh.IsEmpty || !material.IsAlive)
        {
            return;
        }

        var gpu = Gpu.Current;
        var gl = gpu.UseGl();
        var program = gpu.GetProgram(material.Shader, placement.RoundedClip is not null);
        gpu.NoteDrawn(KindOf(mesh, material, placement));
        // Comes before the program, target, scissor and blending are set, since making reduced
        // copies changes all of these.
        BindTextures(gpu.White, program, material, placement);
        gl.UseProgram(program.Handle);
        SetNumbers(gl, program, material, placement);

        placement.Target.Bind(gl);
        if (placement.Scissor is { } scissor)
        {
            gl.Enable(EnableCap.ScissorTest);
            // Rows count from the bottom here, so Top is the lower edge, which is what OpenGL
            // expects.
            gl.Scissor(scissor.Left, scissor.Top, (uint)scissor.Width, (uint)scissor.Height);
        }

        gl.Enable(EnableCap.Blend);
        // Colours arrive multiplied by their alpha, hence the source factor of one. Subtract takes
        // the source from the target: 0.8 in the target and 0.3 drawn leave 0.5.
        gl.BlendEquation(material.Blend == BlendMode.Subtract ? BlendEquationModeEXT.FuncReverseSubtract : BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, material.Blend == BlendMode.Subtract ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        mesh.Draw(gl);
    }

    /// <summary>What the driver builds this draw's code for.</summary>
    public static DrawKind KindOf(Mesh mesh, Material material, in MeshPlacement placement)
    {
        var gpu = Gpu.Current;
        var program = gpu.GetProgram(material.Shader, placement.RoundedClip is not null);
        var textures = 0ul;
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            textures |= DrawKind.TextureBits(unit, TextureFor(unit, gpu.White, program, material, placement));
        }

        // Framebuffer 0 is OpenGL's default one, the window's own.
        return new DrawKind(
            material.Shader, placement.RoundedClip is not null, placement.Target.Handle == 0, material.Blend, mesh.Layout, textures);
    }

    private static void BindTextures(Texture missing, ShaderProgram program, Material material, in MeshPlacement placement)
    {
        // Each is made ready before any is bound, since making a texture's reduced copies binds other things.
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            var texture = TextureFor(unit, missing, program, material, placement);
            texture.PrepareFor(texture.Filter);
        }

        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            var texture = TextureFor(unit, missing, program, material, placement);
            texture.Bind(unit, texture.Filter);
        }
    }

    private static Texture TextureFor(int unit, Texture missing, ShaderProgram program, Material material, in MeshPlacement placement)
    {
        var name = program.Samplers[unit];
        // The placement's main texture goes before the material's. If it has been disposed, the
        // white one stands in, not the material's.
        var given = (name == Material.MainTexture ? placement.MainTexture : null) ?? material.GetTexture(name);
        return given is { IsAlive: true } ? given : missing;
    }

    private static void SetNumbers(GL gl, ShaderProgram program, Material material, in MeshPlacement placement)
    {
        // Materials share a program, so what this one leaves unset must not keep another's value.
        foreach (var name in program.Numbers)
        {
            program.Set(gl, name, material.GetVector(name));
        }

        // Maps the target's pixels to the range -1 to 1: on a target 800 wide, x = 400 becomes 400
        // * 2 / 800 - 1 = 0. These values follow the material's numbers, so they win where names
        // coincide.
        var toClipSpace = Matrix3x2.CreateScale(new Vector2(2) / placement.Target.Size) * Matrix3x2.CreateTranslation(-1, -1);
        program.SetTransform(gl, placement.Transform * toClipSpace);
        // The determinant is the change in area, so its root is a mean scale: 2 by 8 gives 4.
        // Mirroring makes it negative, hence the absolute value.
        program.Set(gl, "_PixelsPerUnit", new Vector4(MathF.Sqrt(MathF.Abs(placement.Transform.GetDeterminant()))));
        program.Set(gl, "_Tint", placement.Tint);
        program.Set(gl, "_UvRect", placement.UvRect);
        // Matches the choice of program in Draw, which asks for the rounded variant under the same
        // condition.
        if (placement.RoundedClip is { } clip)
        {
            program.Set(gl, "_ClipBox", new Vector4(clip.Centre, clip.HalfSize.X, clip.HalfSize.Y));
            program.Set(gl, "_ClipRadius", new Vector4(clip.Radius));
        }
    }
}
