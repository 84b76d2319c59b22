namespace Vitrail.Engine.Rendering;

/// <summary>The interleaved attributes of a vertex: how many floats each has, in the order of the shader's locations.</summary>
public sealed class VertexLayout(params int[] floatsPerAttribute)
{
    public IReadOnlyList<int> Attributes { get; } = floatsPerAttribute;

    /// <summary>The size of a vertex in bytes.</summary>
    public int Stride { get; } = floatsPerAttribute.Sum() * sizeof(float);
}
