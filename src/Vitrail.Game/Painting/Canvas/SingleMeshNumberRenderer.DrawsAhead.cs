namespace Vitrail.Game.Painting.Canvas;

// The numbers are laid out only once the page has the screen, so what they will draw is drawn ahead with a quad of their kind.
public sealed partial class SingleMeshNumberRenderer
{
    private const int StandInSide = 3;

    private static (Mesh Mesh, Material Material)? _standIn;

    /// <summary>A quad of the numbers' vertices, in their material with an atlas whose sides are no powers of two, as theirs.</summary>
    public static IEnumerable<DrawAhead> DrawsAhead()
    {
        if (_standIn is not ({ IsAlive: true }, { IsAlive: true }))
        {
            var mesh = new Mesh();
            mesh.SetQuads<Vertex>(new Vertex[GlyphCorners.Length], Layout);
            var material = new Material(CanvasShaders.Numbers);
            material.SetTexture(Material.MainTexture, new Texture(StandInSide, StandInSide, TextureFormat.RGB24));
            _standIn = (mesh, material);
        }

        return [new DrawAhead(_standIn.Value.Material, _standIn.Value.Mesh)];
    }
}
