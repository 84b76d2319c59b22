/*
 * Builds the numbers' geometry and puts it on the view. GenerateNumbers groups the areas by whole
 * font size, largest first, and AppendNumber adds one quad per digit to a shared vertex list,
 * while each NumberData keeps the range its number took. Adopt then swaps in the finished levels,
 * mesh, material and atlas together. The order of the levels matters, because UpdateNumberAlpha
 * draws only the front part of the mesh.
 */
using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

public sealed partial class SingleMeshNumberRenderer
{
    private const int MinFontSize = 2;
    private const int MaxFontSize = 150;
    /// <summary>
    /// Applied once for each digit after the first: with a source size of 10, group 123 gives 2 *
    /// 10 * 0.8 * 0.8 = 12.8, cut to 12.
    /// </summary>
    private const float ShrinkPerDigit = 0.8f;
    private const int AreasPerFrame = 100;

    /// <summary>
    /// Counts the floats of Vertex's fields in their order, so the two must change together.
    /// </summary>
    private static readonly VertexLayout Layout = new(3, 4, 2);
    private static readonly Vector2[] GlyphCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>
    /// The task itself is kept, so later calls await the same atlas.
    /// </summary>
    private static Task<GlyphAtlas> Digits => field ??= GlyphAtlas.Create("0123456789", Theme.Body);

    /// <summary>The number's font size in stencil pixels.</summary>
    public static int FontSizeOf(LevelAreaSource source, int group) =>
        (int)Math.Clamp(2 * source.FontSize * MathF.Pow(ShrinkPerDigit, (int)Math.Log10(Math.Max(group, 1))), MinFontSize, MaxFontSize);

    /// <summary>The middle of an area's number, in canvas units.</summary>
    public static Vector2 TranslateOffset(LevelAreaData area, Vector2 stencilSize, Vector2 rendererSize) =>
        CanvasSpace.TranslatePoint(new Vector2(area.Source.NumberX, area.Source.NumberY), stencilSize, rendererSize);

    /// <summary>Builds every number, over some frames. They stay hidden until <see cref="NumberFadeOn"/>.</summary>
    public async Task GenerateNumbers(IReadOnlyDictionary<int, LevelAreaData> areas, Vector2 stencilSize, Vector2 rendererSize)
    {
        var atlas = await Digits;
        var (vertices, levels) = (new List<Vertex>(), new List<Level>());
        var handled = 0;
        foreach (var sameSize in areas.Values.Where(area => area.MyGroup is not null).GroupBy(FontKey).OrderByDescending(size => size.Key))
        {
            var level = new Level(sameSize.Key);
            levels.Add(level);
            foreach (var area in sameSize)
            {
                // The view may be destroyed during this wait, hence the check of IsAlive straight
                // after it.
                if (++handled % AreasPerFrame == 0)
                    await Wait.NextFrame();
                if (!IsAlive)
                    return;
                // The range excludes its end: a first number of two digits takes 0 to 8, and the
                // next starts at 8.
                var start = vertices.Count;
                AppendNumber(vertices, atlas, area, stencilSize, rendererSize);
                level.Numbers.Add(new NumberData(area, start, vertices.Count));
            }
        }
        if (!IsAlive)
            return;
        SizeDelta = rendererSize;
        Adopt(levels, [.. vertices], atlas);
    }

    private static int FontKey(LevelAreaData area) => (int)area.Source.FontSize;

    private static void AppendNumber(List<Vertex> vertices, GlyphAtlas atlas, LevelAreaData area, Vector2 stencilSize, Vector2 rendererSize)
    {
        var group = area.MyGroup?.Index ?? 0;
        var text = group.ToString(CultureInfo.InvariantCulture);
        var anchor = TranslateOffset(area, stencilSize, rendererSize);
        // Turns stencil pixels into canvas units: size 20 on a stencil 1500 wide, drawn 750 wide,
        // gives 10.
        var scale = FontSizeOf(area.Source, group) * rendererSize / stencilSize;
        Span<GlyphQuad> quads = stackalloc GlyphQuad[text.Length];
        atlas.LayOut(text, quads);
        foreach (var (bounds, uv) in quads)
        {
            foreach (var corner in GlyphCorners)
            {
                var position = anchor + (bounds.Min + corner * bounds.Size) * scale;
                // Alpha starts at 0 like the Alpha of a new Level, so UpdateNumberAlpha sees the
                // first showing as a change and writes it.
                vertices.Add(new Vertex
                {
                    pos = new Vector3(position, GlyphAtlas.EdgeRange * scale.X),
                    color = new Vector4(1, 1, 1, 0),
                    uv = uv.Min + corner * uv.Size,
                });
            }
        }
    }

    private void Adopt(List<Level> levels, Vertex[] vertices, GlyphAtlas atlas)
    {
        // Must come first: it unhooks the handlers of the old numbers, which it finds through
        // _levels.
        Clear();
        (_levels, _verticesToDraw) = (levels, new EditedVertices<Vertex>(vertices));
        // The handler is also stored on the number, since Clear needs the same delegate to take it
        // off the area.
        foreach (var number in levels.SelectMany(level => level.Numbers))
            number.areaRef.NumberHide = number.areaChangedHandler = () => SetAlpha(number, 0);

        mainTexture = new Texture(atlas.Pixels, TextureFormat.RGB24);
        (_dataMesh, _dataMaterial) = (MeshMgr.Instance.Create(), MaterialMgr.Instance.Create(CanvasShaders.Numbers));
        (Mesh, Material) = (_dataMesh.GetObj(), _dataMaterial.GetObj());
        Mesh.SetQuads<Vertex>(vertices, Layout);
        Material.SetTexture(Material.MainTexture, mainTexture);
    }

    private struct Vertex
    {
        /// <summary>In canvas units; z is the width of the glyph's stored edge.</summary>
        public Vector3 pos;
        public Vector4 color;
        public Vector2 uv;
    }
}
