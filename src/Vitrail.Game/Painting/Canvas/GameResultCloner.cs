namespace Vitrail.Game.Painting.Canvas;

/// <summary>A copy of the canvas off the screen, from which the thumbnail and the finished picture are taken.</summary>
public sealed class GameResultCloner : Node
{
    private readonly MeshView _areas = new MeshView().At(Anchor.BottomLeft);
    private readonly TextureImage _outlineRenderer = new TextureImage().Fill();
    private readonly DataEngineObject<Material> _saveMaterial = MaterialMgr.Instance.Create(CanvasShaders.SavedAreas);
    private readonly DataEngineObject<Material> _outlineMaterial = MaterialMgr.Instance.Create(CanvasShaders.SavedOutline);
    private object? _lent;
    private Vector2? _thumbnailSize;
    private bool _hasFilledTexture;

    private GameResultCloner()
    {
        (_areas.Material, _outlineRenderer.Material) = (_saveMaterial.GetObj(), _outlineMaterial.GetObj());
        _outlineRenderer.Material.SetVector("_Lead", Theme.Ink.ToVector());
        this.With(new Box(Colour.White).Fill(), _areas, _outlineRenderer);
    }

    public static GameResultCloner Instance =>
        field is { IsAlive: true } && field.Parent == Scene.Offstage ? field : field = Scene.Offstage.AddChild(new GameResultCloner());

    /// <summary>Prepares for one picture. The mesh stays its renderer's, so pictures can be taken only while that lives.</summary>
    public void Init(
        GamingRenderConfig gamingRenderSpecific,
        Vector2 rendererSize,
        Texture stencilTexture,
        Texture? filledTexture,
        Texture? outlineTexture,
        Mesh? mesh)
    {
        // Each periodic save lends the canvas again; setting up for what is already lent would only cost the frame.
        var lent = (gamingRenderSpecific.thumbnailSaveSize, rendererSize, stencilTexture, filledTexture, outlineTexture, mesh);
        if (lent.Equals(_lent))
            return;
        _lent = lent;
        _hasFilledTexture = filledTexture is not null;
        AreaMaterial.SetLayers(_saveMaterial.GetObj(), stencilTexture, filledTexture, rendererSize);
        _saveMaterial.GetObj().SetFloat("_sampleFilled", _hasFilledTexture ? 1 : 0);
        _outlineMaterial.GetObj().SetTexture("_FilledTex", filledTexture);
        outlineTexture?.Filter = TextureFilter.Mipmapped;
        (_outlineRenderer.Texture, _areas.Mesh) = (outlineTexture, mesh);
        SizeDelta = _areas.SizeDelta = rendererSize;

        _thumbnailSize = gamingRenderSpecific.thumbnailSaveSize;
    }

    /// <summary>The filled areas, the lines and the stamp, into a picture: for the page that lends the canvas to draw ahead.</summary>
    public IEnumerable<DrawAhead> DrawsAhead() => _areas.Mesh is { } mesh
        ?
        [
            new(_saveMaterial.GetObj(), mesh) { IntoTexture = true },
            new(_outlineMaterial.GetObj(), MainTexture: _outlineRenderer.Texture) { IntoTexture = true },
            Watermark.DrawAhead,
        ]
        : [];

    /// <summary>Draws the filled areas and the lines, upright on white, without highlights, reveals or numbers.</summary>
    /// <param name="useColorOutline">Draws the lines of a colour picture in deep shades of its colours.</param>
    public void SaveToTexture(RenderTarget texture, bool useColorOutline)
    {
        // A picture without its fills must never be taken for the player's work.
        if (_areas.Mesh is not { IsAlive: true })
            throw new InvalidOperationException("The canvas that this picture is copied from is gone.");
        _outlineMaterial.GetObj().SetFloat("_UseFilledTexture", useColorOutline && _hasFilledTexture ? 1 : 0);
        Offscreen.Render(this, texture);
    }

    /// <summary>
    /// A new drawing at the thumbnail's size, in a target of its own that nothing else draws into, so that it can be read back
    /// later. The caller gives it back to <see cref="RenderTextureMgr"/>.
    /// </summary>
    public DataEngineObject<RenderTarget> GetThumbnailTexture(bool useColorOutline)
    {
        var size = _thumbnailSize ?? throw new InvalidOperationException("No picture has been set up.");
        var thumbnail = RenderTextureMgr.Instance.Create((int)size.X, (int)size.Y, TextureFormat.RGB565);
        try
        {
            SaveToTexture(thumbnail.GetObj(), useColorOutline);
            return thumbnail;
        }
        catch
        {
            RenderTextureMgr.Instance.Remove(thumbnail);
            throw;
        }
    }

    protected override void OnDestroyed()
    {
        MaterialMgr.Instance.Remove(_saveMaterial);
        MaterialMgr.Instance.Remove(_outlineMaterial);
    }
}
