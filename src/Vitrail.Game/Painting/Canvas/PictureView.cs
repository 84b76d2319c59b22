namespace Vitrail.Game.Painting.Canvas;

/// <summary>A picture's layers, bottom to top: white paper, the painted areas, the lines. It is centred on its position.</summary>
public sealed class PictureView : Node
{
    // The lines are sharpened more and more between these two zooms.
    private const float SmoothFromZoom = 1.5f;
    private const float SmoothZoomRange = 3;

    private DataEngineObject<Material>? _dataMaterialOutlineSmooth;

    public PictureView(float side) => this.Sized(side).With(new Box(Colour.White).Fill(), Areas, Outline.Fill());

    /// <summary>To be initialised with this view's <see cref="Node.Size"/>.</summary>
    public GamingAreasRenderer Areas { get; } = new();

    public TextureImage Outline { get; } = new();

    public Material? OutlineSmoothMaterial => _dataMaterialOutlineSmooth?.Obj;

    public void ShowOutline(Texture? outline)
    {
        _dataMaterialOutlineSmooth ??= IsAlive ? MaterialMgr.Instance.Create(CanvasShaders.OutlineSmooth) : null;
        OutlineSmoothMaterial?.SetVector("_Lead", Theme.Ink.ToVector());
        outline?.Filter = TextureFilter.Mipmapped;
        (Outline.Texture, Outline.Material) = (outline, OutlineSmoothMaterial);
    }

    /// <summary>The areas' draws ahead and the lines.</summary>
    public IEnumerable<DrawAhead> DrawsAhead() => OutlineSmoothMaterial is { } lines && Outline.Texture is { } outline
        ? [.. Areas.DrawsAhead(), new DrawAhead(lines, MainTexture: outline)]
        : Areas.DrawsAhead();

    public void UpdateOutlineSmoothState(float zoom) =>
        OutlineSmoothMaterial?.SetFloat("_ScaleFactor", Math.Clamp((zoom - SmoothFromZoom) / SmoothZoomRange, 0, 1));

    protected override void OnDestroyed() => MaterialMgr.Instance.Remove(_dataMaterialOutlineSmooth);
}
