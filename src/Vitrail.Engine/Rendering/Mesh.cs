/*
 * Keeps vertices in a buffer on the graphics device, with a vertex array that remembers how they
 * are laid out and an index buffer for quads. SetVertices or SetQuads fills the mesh,
 * UpdateVertices overwrites part of it, and Draw then issues the one call that suits what was
 * filled in last. The quad count carries that choice: null means plain triangles, a number means
 * indexed quads. Edits go through BindForEditing, which also notes a change with the Gpu.
 */
using Silk.NET.OpenGL;

namespace Vitrail.Engine.Rendering;

/// <summary>Triangles with a vertex layout of their own.</summary>
public sealed class Mesh : GpuResource
{
    private const int QuadVertices = 4;

    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private VertexLayout? _layout;
    private int? _quadCount;

    public Mesh()
    {
        var gl = Gpu.UseGl();
        (_vertexArray, _vertexBuffer, _indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
    }

    public int VertexCount { get; private set; }

    internal VertexLayout? Layout => _layout;

    /// <summary>Only so many of the quads are drawn, counting from the first.</summary>
    public int DrawnQuads
    {
        get;
        set
        {
            if (field != value)
            {
                Gpu.NoteChange();
            }

            field = value;
        }
    } = int.MaxValue;

    /// <summary>
    /// DrawnQuads at zero or below hides plain triangles too, though a positive value does not
    /// limit them. MeshPass checks this first, so a negative count never reaches the unsigned cast
    /// in Draw.
    /// </summary>
    internal bool IsEmpty => VertexCount == 0 || DrawnQuads <= 0;

    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2.
    /// </summary>
    private static ReadOnlySpan<int> QuadIndices => [0, 1, 2, 2, 3, 0];

    /// <summary>Replaces the content with triangles: every three vertices are one.</summary>
    public unsafe void SetVertices<TVertex>(ReadOnlySpan<TVertex> vertices, VertexLayout layout)
        where TVertex : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(sizeof(TVertex), layout.Stride);
        var gl = BindForEditing();
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
        (VertexCount, _quadCount) = (vertices.Length, null);
        // The vertex array keeps its attribute pointers when the buffer gets new data, so an
        // unchanged layout needs no second Apply.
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
        // Before the first SetVertices the stride counts as 0, which no vertex type matches, so
        // even an empty update throws.
        ArgumentOutOfRangeException.ThrowIfNotEqual(sizeof(TVertex), _layout?.Stride ?? 0);
        BindForEditing().BufferSubData(BufferTargetARB.ArrayBuffer, first * sizeof(TVertex), vertices);
    }

    /// <summary>Replaces the content with quads: every four vertices go round one.</summary>
    public void SetQuads<TVertex>(ReadOnlySpan<TVertex> vertices, VertexLayout layout)
        where TVertex : unmanaged
    {
        SetVertices(vertices, layout);
        // Vertices beyond a multiple of four get no indices: 10 vertices make 2 quads and 12
        // indices.
        var indices = new uint[vertices.Length / QuadVertices * QuadIndices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            // For i = 8 this is quad 1, third index: 1 * 4 + 2 = vertex 6.
            indices[i] = (uint)(i / QuadIndices.Length * QuadVertices + QuadIndices[i % QuadIndices.Length]);
        }

        BindForEditing().BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        // Set last, because SetVertices has reset it to null.
        _quadCount = vertices.Length / QuadVertices;
    }

    /// <summary>Frees the vertices and indices; the mesh can be filled again.</summary>
    public void Clear()
    {
        var gl = BindForEditing();
        gl.BufferData(BufferTargetARB.ArrayBuffer, ReadOnlySpan<byte>.Empty, BufferUsageARB.DynamicDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, ReadOnlySpan<byte>.Empty, BufferUsageARB.DynamicDraw);
        (VertexCount, _quadCount) = (0, null);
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
        if (_quadCount is { } quads)
        {
            // With 5 quads and DrawnQuads at 2, the first 12 indices are drawn.
            var indices = Math.Min(quads, DrawnQuads) * QuadIndices.Length;
            gl.DrawElements(PrimitiveType.Triangles, (uint)indices, DrawElementsType.UnsignedInt, null);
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

    private void Apply(GL gl, VertexLayout layout)
    {
        // Going from three attributes to two turns off location 2. On the first call the old
        // layout is null, the comparison is false and nothing is turned off.
        for (var unused = layout.Attributes.Count; unused < _layout?.Attributes.Count; unused++)
        {
            gl.DisableVertexAttribArray((uint)unused);
        }

        // Attributes are packed in order without gaps: sizes 2 and 4 start at bytes 0 and 8.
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
        // Comes before the index buffer, whose binding is stored in the bound vertex array; the
        // other way round, another mesh's indices would be replaced.
        gl.BindVertexArray(_vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        Gpu.NoteChange();
        return gl;
    }
}
