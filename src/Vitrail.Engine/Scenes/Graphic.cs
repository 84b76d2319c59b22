namespace Vitrail.Engine.Scenes;

/// <summary>A node that draws something of its own, beneath its children.</summary>
public abstract class Graphic : Node
{
    /// <summary>The graphic's own colour or tint. Unlike <see cref="Node.Alpha"/> it does not reach the children.</summary>
    public Colour Colour { get; set => SetVisual(ref field, value); } = Colour.White;

    /// <summary>How far outside its rectangle the graphic may draw, such as with a shadow. Culling allows for it.</summary>
    internal virtual float Overhang => 0;

    internal abstract void Draw(in DrawContext context);
}
