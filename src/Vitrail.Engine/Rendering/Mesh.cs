using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>Triangles with a vertex layout of their own. Without indices, every three vertices are one triangle.</summary>
public sealed class Mesh : GpuResource
{
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private VertexLayout? _layout;
    private DrawElementsType? _indexType;

    public Mesh()
    {
        var gl = Gpu.UseGl();
        (_vertexArray, _vertexBuffer, _indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
    }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    internal bool IsEmpty => VertexCount == 0 || (_indexType is not null && IndexCount == 0);

    /// <summary>Replaces all vertices.</summary>
    public unsafe void SetVertices<TVertex>(ReadOnlySpan<TVertex> vertices, VertexLayout layout)
        where TVertex : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(sizeof(TVertex), layout.Stride);
        var gl = BindForEditing();
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
        VertexCount = vertices.Length;
        if (layout != _layout)
        {
            Apply(gl, layout);
        }
    }

    /// <summary>Overwrites some of the vertices, starting with the one numbered <paramref name="first"/>.</summary>
    public unsafe void UpdateVertices<TVertex>(ReadOnlySpan<TVertex> vertices, int first = 0)
        where TVertex : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfNegative(first);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(first + vertices.Length, VertexCount);
        ArgumentOutOfRangeException.ThrowIfNotEqual(sizeof(TVertex), _layout?.Stride ?? 0);
        BindForEditing().BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(TVertex), vertices);
    }

    public void SetIndices(ReadOnlySpan<ushort> indices) => SetIndices(indices, DrawElementsType.UnsignedShort);

    public void SetIndices(ReadOnlySpan<uint> indices) => SetIndices(indices, DrawElementsType.UnsignedInt);

    /// <summary>Frees the vertices and indices; the mesh can be filled again.</summary>
    public void Clear()
    {
        var gl = BindForEditing();
        gl.BufferData(BufferTargetARB.ArrayBuffer, ReadOnlySpan<byte>.Empty, BufferUsageARB.DynamicDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, ReadOnlySpan<byte>.Empty, BufferUsageARB.DynamicDraw);
        (VertexCount, IndexCount, _indexType) = (0, 0, null);
    }

    internal static Mesh CreateUnitQuad()
    {
        var quad = new Mesh();
        quad.SetVertices<Vector2>([new(0, 0), new(1, 0), new(1, 1), new(1, 1), new(0, 1), new(0, 0)], new VertexLayout(2));
        return quad;
    }

    internal unsafe void Draw(GL gl)
    {
        gl.BindVertexArray(_vertexArray);
        if (_indexType is { } indexType)
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)IndexCount, indexType, null);
        }
        else
        {
            gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)VertexCount);
        }
    }

    private protected override void Release()
    {
        var gl = Gpu.UseGl();
        gl.DeleteVertexArray(_vertexArray);
        gl.DeleteBuffer(_vertexBuffer);
        gl.DeleteBuffer(_indexBuffer);
    }

    private void SetIndices<TIndex>(ReadOnlySpan<TIndex> indices, DrawElementsType type)
        where TIndex : unmanaged
    {
        BindForEditing().BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.DynamicDraw);
        (IndexCount, _indexType) = (indices.Length, type);
    }

    private void Apply(GL gl, VertexLayout layout)
    {
        for (var unused = layout.Attributes.Count; unused < _layout?.Attributes.Count; unused++)
        {
            gl.DisableVertexAttribArray((uint)unused);
        }

        var offset = 0;
        foreach (var (location, floats) in layout.Attributes.Index())
        {
            gl.EnableVertexAttribArray((uint)location);
            gl.VertexAttribPointer((uint)location, floats, VertexAttribPointerType.Float, false, (uint)layout.Stride, offset);
            offset += floats * sizeof(float);
        }

        _layout = layout;
    }

    private GL BindForEditing()
    {
        var gl = Gpu.UseGl();
        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        Gpu.NoteChange();
        return gl;
    }
}
