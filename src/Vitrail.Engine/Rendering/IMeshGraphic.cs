namespace Vitrail.Engine.Rendering;

/// <summary>A node that may draw through OpenGL rather than Skia.</summary>
internal interface IMeshGraphic
{
    /// <summary>Draws, and answers whether it has; the placement's transform is that of the node's local space.</summary>
    bool DrawMesh(in MeshPlacement placement);
}
