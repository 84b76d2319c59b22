namespace Vitrail.Engine.Widgets;

/// <summary>Draws a mesh whose positions are in the node's local space, within the node's rectangle.</summary>
public class MeshView : Graphic, IMeshGraphic
{
    public Mesh? Mesh { get; set => SetVisual(ref field, value); }

    public Material? Material { get; set => SetVisual(ref field, value); }

    bool IMeshGraphic.DrawMesh(in MeshPlacement placement)
    {
        if (Mesh is not null && Material is not null)
            MeshPass.Draw(Mesh, Material, placement);
        return true;
    }

    internal override void Draw(in DrawContext context)
    {
    }
}
