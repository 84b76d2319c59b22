/*
 * Wraps a shader's two sources in the engine's own GLSL, links them and records what the program
 * reads. The constructor does all of this once: samplers get fixed texture units, and other
 * uniforms go into a table by name. Set and SetTransform look names up in that table and write to
 * whichever program is in use, so Handle must be the current program before they are called.
 */
using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>A <see cref="Shader"/> compiled between the engine's own lines. It lives as long as the context.</summary>
internal sealed class ShaderProgram
{
    private const string VertexPrologue = """
        #version 330 core
        uniform mat3x2 _Transform;
        uniform float _PixelsPerUnit;

        vec4 project(vec2 point) { return vec4(_Transform * vec3(point, 1.0), 0.0, 1.0); }

        """;

    /// <summary>
    /// GLSL wants the version line first and alone, hence the line break before the shader's own
    /// defines.
    /// </summary>
    private const string FragmentPrologue = "#version 330 core\n";

    /// <summary>
    /// shade() answers premultiplied colour, so _Tint must be premultiplied too for this product to
    /// stay so.
    /// </summary>
    private const string PlainEpilogue = """

        uniform vec4 _Tint;
        out vec4 _Result;

        void main() { _Result = shade() * _Tint; }
        """;

    /// <summary>
    /// Fades the clip's edge over one pixel by distance from the rounded outline. With half size 50
    /// and radius 10, a fragment 45 right of the centre has beyond.x 5, outside -5 and full cover;
    /// at 50, outside is 0 and cover is half.
    /// </summary>
    private const string RoundedEpilogue = """

        uniform vec4 _Tint;
        uniform vec4 _ClipBox;
        uniform float _ClipRadius;
        out vec4 _Result;

        void main()
        {
            vec2 beyond = abs(gl_FragCoord.xy - _ClipBox.xy) - _ClipBox.zw + _ClipRadius;
            float outside = length(max(beyond, 0.0)) - _ClipRadius;
            _Result = shade() * _Tint * clamp(0.5 - outside, 0.0, 1.0);
        }
        """;

    private readonly Dictionary<string, Uniform> _uniforms = [];

    public ShaderProgram(GL gl, Shader shader, bool roundedClip)
    {
        var epilogue = roundedClip ? RoundedEpilogue : PlainEpilogue;
        Handle = gl.CreateProgram();
        Attach(gl, shader, ShaderType.VertexShader, VertexPrologue + shader.VertexSource);
        Attach(gl, shader, ShaderType.FragmentShader, FragmentPrologue + shader.FragmentSource + epilogue);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"The shader \"{shader.Name}\" does not link: {gl.GetProgramInfoLog(Handle)}");
        }

        // Uniform1 below writes to the current program, so this one must be in use first.
        gl.UseProgram(Handle);
        var count = gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms);
        for (var index = 0u; index < count; index++)
        {
            var name = gl.GetActiveUniform(Handle, index, out _, out var type);
            var location = gl.GetUniformLocation(Handle, name);
            if (type == UniformType.Sampler2D)
            {
                // The count before adding is the unit, so the first sampler reads unit 0 and its
                // place in the list matches.
                gl.Uniform1(location, Samplers.Count);
                Samplers.Add(name);
            }
            else
            {
                _uniforms[name] = new Uniform(location, type);
            }
        }
    }

    public uint Handle { get; }

    /// <summary>The names of the textures it reads, in the order of their texture units.</summary>
    public List<string> Samplers { get; } = [];

    public Dictionary<string, Uniform>.KeyCollection Numbers => _uniforms.Keys;

    /// <summary>Sets a float or a vector from as many components as it has. A name that the program does not read is ignored.</summary>
    public void Set(GL gl, string name, Vector4 value)
    {
        if (!_uniforms.TryGetValue(name, out var uniform))
        {
            return;
        }

        // Types without a case, such as the matrix, are left unchanged.
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    public unsafe void SetTransform(GL gl, Matrix3x2 transform)
    {
        if (_uniforms.TryGetValue("_Transform", out var uniform))
        {
            // Matrix3x2 lies in memory as three pairs, which are the three columns of a mat3x2, so
            // nothing is transposed.
            gl.UniformMatrix3x2(uniform.Location, 1, false, &transform.M11);
        }
    }

    private void Attach(GL gl, Shader shader, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"The shader \"{shader.Name}\" does not compile: {gl.GetShaderInfoLog(stage)}");
        }

        gl.AttachShader(Handle, stage);
        // GL only marks an attached stage for deletion, so the program keeps it as long as it
        // needs it.
        gl.DeleteShader(stage);
    }

    internal readonly record struct Uniform(int Location, UniformType Type);
}
