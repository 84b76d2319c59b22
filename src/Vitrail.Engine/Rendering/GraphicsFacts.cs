using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>What the graphics driver says about its device.</summary>
/// <param name="MemoryMegabytes">None when the driver does not tell, as those that share the system's memory seldom do.</param>
/// <param name="ShaderLevel">Ten times the shader model that the OpenGL version amounts to.</param>
public sealed record GraphicsFacts(string Name, int? MemoryMegabytes, int MaxTextureSize, int ShaderLevel)
{
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    public static GraphicsFacts Read()
    {
        var gl = Gpu.Current.UseGl();
        var kilobytes = gl.IsExtensionPresent("GL_NVX_gpu_memory_info") ? gl.GetInteger(DedicatedKilobytes) : 0;
        var level = (gl.GetInteger(GLEnum.MajorVersion) * 10 + gl.GetInteger(GLEnum.MinorVersion)) switch
        {
            >= 43 => 50,
            >= 41 => 46,
            _ => 40,
        };
        return new GraphicsFacts(Gpu.Current.Name, kilobytes > 0 ? kilobytes / 1024 : null, gl.GetInteger(GLEnum.MaxTextureSize), level);
    }
}
