using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Canvas;

// What the areas draw only once the player has been painting for a while, drawn ahead by the page that loads them.
public sealed partial class GamingAreasRenderer
{
    private const string BandFieldName = "_BandField";

    /// <summary>
    /// The mark's field is small, and each of its sides may or may not be a power of two, which the driver tells apart; the case of
    /// both is drawn already, with the white that stands in for no field.
    /// </summary>
    private static Texture[] BandFieldStandIns => field is { } standIns && standIns.All(texture => texture.IsAlive)
        ? standIns
        : field = [.. new[] { (3, 3), (3, 4), (4, 3) }.Select(side => new Texture(side.Item1, side.Item2)
        {
            Filter = TextureFilter.Bilinear,
            Wrap = TextureWrap.Clamp,
        })];

    /// <summary>The areas as they are, marked with a field of each kind, and the lead read back for the mark.</summary>
    public IEnumerable<DrawAhead> DrawsAhead()
    {
        if (mesh is not { } areas || Material is not { } material || _highlights.Material is not { } highlights)
            return [];
        List<DrawAhead> draws = [new(material, areas), new(highlights, areas)];
        draws.AddRange(BandFieldStandIns.Select(standIn => new DrawAhead(highlights, areas)
        {
            StandIns = new Dictionary<string, Texture> { [BandFieldName] = standIn },
        }));
        if (GamingModel.Instance.TextureOutline is { IsAlive: true } outline)
            draws.Add(new DrawAhead(Material: null, MainTexture: outline) { IntoTexture = true });
        return draws;
    }
}
