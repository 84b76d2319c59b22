namespace Vitrail.Engine.Rendering;

/// <summary>
/// A pair of GLSL 330 programs, compiled when first drawn with.
/// <para>
/// The fragment source defines <c>vec4 shade()</c>, which answers a colour with its alpha multiplied in; the engine applies the tint,
/// alpha and clip of the node. The vertex source defines <c>main()</c> and places a local point with <c>gl_Position = project(point)</c>;
/// it may read <c>_PixelsPerUnit</c>. A shader for images and copies needs no vertex source: it is given <c>in vec2 uv</c>, and its
/// texture as <c>uniform sampler2D _MainTex</c>, both of which it declares.
/// </para>
/// </summary>
public sealed class Shader
{
    private const string QuadVertex = """
        layout(location = 0) in vec2 corner;
        uniform vec4 _UvRect;
        out vec2 uv;

        void main()
        {
            uv = _UvRect.xy + corner * _UvRect.zw;
            gl_Position = project(corner);
        }
        """;

    private const string CopyFragment = """
        uniform sampler2D _MainTex;
        in vec2 uv;

        vec4 shade() { return texture(_MainTex, uv); }
        """;

    private const string InvertFragment = """
        uniform sampler2D _MainTex;
        in vec2 uv;

        vec4 shade()
        {
            vec4 colour = texture(_MainTex, uv);
            return vec4(colour.a - colour.rgb, colour.a);
        }
        """;

    /// <param name="defines">Names for <c>#ifdef</c>. A software renderer runs both sides of a branch, so a variant is far cheaper.</param>
    public Shader(string name, string fragment, string? vertex = null, params string[] defines)
    {
        var header = string.Concat(defines.Select(define => $"#define {define}\n")) + "#line 1\n";
        Name = name;
        FragmentSource = header + fragment;
        VertexSource = header + (vertex ?? QuadVertex);
    }

    public static Shader Copy { get; } = new("copy", CopyFragment);

    /// <summary>Copies the negative of a texture, keeping its alpha.</summary>
    public static Shader Invert { get; } = new("invert", InvertFragment);

    public string Name { get; }

    internal string VertexSource { get; }

    internal string FragmentSource { get; }
}
