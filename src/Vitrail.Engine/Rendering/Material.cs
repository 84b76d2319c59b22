namespace Vitrail.Engine.Rendering;

/// <summary>A shader and the values of its named parameters. A number that is not set reads as zero, a texture as white.</summary>
public sealed class Material(Shader shader) : GpuResource
{
    /// <summary>The parameter through which an image or a copy hands over its texture.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Vector4> _numbers = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    public Shader Shader
    {
        get;
        set
        {
            NoteChangeIf(field != value);
            field = value;
        }
    } = shader;

    public BlendMode Blend { get; set; }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _numbers.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0, 0));

    public void SetVector(string name, Vector4 value)
    {
        NoteChangeIf(GetVector(name) != value);
        _numbers[name] = value;
    }

    public void SetTexture(string name, Texture? texture)
    {
        NoteChangeIf(GetTexture(name) != texture);
        _textures[name] = texture;
    }

    private protected override void Release() => _textures.Clear();

    private void NoteChangeIf(bool changed)
    {
        if (changed && IsAlive)
        {
            Gpu.NoteChange();
        }
    }
}
