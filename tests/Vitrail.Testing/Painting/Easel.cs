/*
 * Puts a LayeredPicture on a PaintingCanvas without the painting page around it. Show comes first:
 * it makes textures from the layers, hands the scroll view its callbacks and fades the numbers in.
 * From then on the callbacks add each gesture to the lists and the counter, which are not cleared
 * between gestures, and Fill colours areas directly, without a tap.
 */
namespace Vitrail.Testing.Painting;

/// <summary>A painting canvas alone on the screen, wired as the painting page wires it, that notes what it reports.</summary>
public sealed class Easel(LayeredPicture picture)
{
    public PaintingCanvas Canvas { get; } = new();

    public Dictionary<int, LevelAreaData> Areas => picture.Areas;

    public List<Vector2> Clicks { get; } = [];

    public List<Vector2> LongTouches { get; } = [];

    public int MovementsEnded { get; private set; }

    public async Task<Easel> Show()
    {
        var config = GamingRenderConfig.CreateSquare();
        var (stencil, outline) = (new Texture(picture.Stencil), new Texture(picture.Outline));
        var colour = picture.Colour is null ? null : new Texture(picture.Colour, TextureFormat.RGB565);
        Scene.Overlay.Add(new Box(Theme.Card) { Canvas.Fill() }.Fill());
        Canvas.Scroll.Init(config.minScale, config.maxScale, Vector2.Zero, Callbacks(), scale: 1);
        Canvas.Picture.ShowOutline(outline);

        var size = Canvas.Picture.Size;
        await Canvas.Areas.Init(Areas, config, size, stencil, colour, HighlightPatterns.Create()[1], picture.Stencil);
        // The cloner takes the mesh of the areas, so it has to come after their Init has been
        // awaited.
        GameResultCloner.Instance.Init(config, size, stencil, colour, outline, Canvas.Areas.mesh);
        await Canvas.Numbers.GenerateNumbers(Areas, config.stencilTextureSize, size);
        await Canvas.Numbers.NumberFadeOn(DetailAt(Canvas.Scroll.GetNormalizedScale()));
        return this;
    }

    public void Fill(LevelAreaData area, bool animated = false)
    {
        area.BeingFilled = true;
        if (animated)
            Canvas.Areas.FillFromNumber(area);
        else
            Canvas.Areas.FillArea(area, withAnimation: false);
    }

    /// <summary>
    /// Rises steeply at first and is capped at 1: a zoom of 0 gives 0.15, 0.5 gives 0.75 + 0.15 =
    /// 0.9, and from about 0.61 on it stays at 1.
    /// </summary>
    private static float DetailAt(float normalizedZoom) => Math.Min(1 - (1 - normalizedZoom) * (1 - normalizedZoom), 0.85f) + 0.15f;

    private GamingScrollCallbackParams Callbacks() => new()
    {
        ClickCallback = click => Clicks.Add(click.normalizedTouchPosition),
        LongTouchCallback = touch => LongTouches.Add(touch.normalizedTouchPosition),
        TranslationEndCallback = _ => MovementsEnded++,
        ZoomChangedCallback = zoom =>
        {
            Canvas.Numbers.UpdateNumberAlpha(DetailAt(zoom.normalizedScale));
            Canvas.Picture.UpdateOutlineSmoothState(zoom.absoluteScale);
        },
    };
}
