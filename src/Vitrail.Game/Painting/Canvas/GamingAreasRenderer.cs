using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Painting.Canvas;

/// <summary>
/// Draws the painted state of every area of a picture as one mesh. It stains what lies beneath rather than covering it, so that
/// neighbours meet without a seam; it needs the white paper of a <see cref="PictureView"/> under it.
/// </summary>
public sealed partial class GamingAreasRenderer : MeshView
{
    private const float GridScalePerPercent = 0.35f;

    // The glow that marks one area rises over the pattern to the whole colour of its glass, then beats: the glass lights up by so
    // much towards white and settles again, never fading towards the pattern that the others of its colour show. It beats for a
    // while at least, and goes in the frame that it is no longer wanted.
    private const float MarkBeatSeconds = 0.45f;
    private const float LeastMarkSeconds = 6 * MarkBeatSeconds;
    private const float MarkLift = 0.25f;

    private readonly MeshView _highlights = new MeshView().Fill().Pivoted(Anchor.BottomLeft);
    private AreaRendererLoadTask? _loadTask;
    private DataEngineObject<Mesh>? _dataMesh;
    private DataEngineObject<Material>? _currentMaterial;
    private DataEngineObject<Material>? _highlightMaterial;
    private EditedVertices<RegionVertex> _verticesToDraw = new([]);
    private Dictionary<int, Area> _areas = [];
    private IReadOnlyDictionary<int, LevelAreaData> _levelAreas = new Dictionary<int, LevelAreaData>();
    private GamingRenderConfig _gamingRenderSpecific = new();
    private Vector2 _rendererSize;
    private Texture? _stencilTexture;
    private Pixels? _stencilColors;
    private Tween? _mark;
    private Func<bool>? _isMarkOver;
    private int _marks;
    private float _pulse;
    private float _lift;
    private Colour _glass = MarkGlow.Glasses[0];

    public GamingAreasRenderer() => this.At(Anchor.BottomLeft).Add(_highlights);

    public Vector2 stencilSize => _stencilTexture?.Size ?? Vector2.One;

    public Mesh? mesh => _dataMesh?.Obj;

    /// <summary>The area that glows or last glowed, if any.</summary>
    public int? MarkedArea { get; private set; }

    /// <summary>An area glows now.</summary>
    public bool IsMarking => _isMarkOver is not null;

    public bool IsVaild() => _stencilTexture is not null;

    /// <summary>Builds the mesh of a picture, with nothing filled.</summary>
    /// <param name="filledTexture">The colour layer; without one, areas take their group's colour.</param>
    /// <param name="gridTexture">The highlight pattern.</param>
    /// <exception cref="GameViewAreaRendererException">The build failed or was superseded, or there is no stencil.</exception>
    public async Task Init(
        IReadOnlyDictionary<int, LevelAreaData> areas,
        GamingRenderConfig gamingRenderSpecific,
        Vector2 rendererSize,
        Texture? stencilTexture,
        Texture? filledTexture,
        Texture? gridTexture,
        Pixels? stencilColors)
    {
        ModelGaming.Instance.IsGamingAreaInit = true;
        _loadTask?.Stop();
        var load = _loadTask = new AreaRendererLoadTask(gamingRenderSpecific, rendererSize, areas);
        await load.loadTask;
        if (load == _loadTask)
            ModelGaming.Instance.IsGamingAreaInit = false;
        if (!IsAlive)
        {
            MeshMgr.Instance.Remove(load.DataMesh);
            return;
        }
        if (load.state != AreaRendererLoadTask.AreaRendererLoadState.Completed)
            throw new GameViewAreaRendererException("GameViewAreaRenderer Init Failed");

        Clear();
        (_areas, _verticesToDraw, _dataMesh) = (load.areas, new EditedVertices<RegionVertex>(load.verticesToDraw), load.DataMesh);
        _levelAreas = areas;
        (_gamingRenderSpecific, _rendererSize, SizeDelta) = (gamingRenderSpecific, rendererSize, rendererSize);
        Log.Info($"Region renderer size: {rendererSize}");
        if (stencilTexture is not { IsAlive: true })
            throw new GameViewAreaRendererException("stencilTexture is null, level data may have been cleared");

        (_stencilTexture, _stencilColors) = (stencilTexture, stencilColors);
        _currentMaterial = MaterialMgr.Instance.Create(filledTexture is null ? CanvasShaders.Areas : CanvasShaders.TexturedAreas);
        (Mesh, Material) = (mesh, _currentMaterial.GetObj());
        AreaMaterial.SetLayers(Material, stencilTexture, filledTexture, rendererSize);

        _highlightMaterial = MaterialMgr.Instance.Create(CanvasShaders.HighlightedAreas);
        (_highlights.Mesh, _highlights.Material) = (mesh, _highlightMaterial.GetObj());
        AreaMaterial.SetLayers(_highlights.Material, stencilTexture, colourLayer: null, rendererSize);
        AreaMaterial.SetHighlight(_highlights.Material, gridTexture, ConfigModel.Instance.HighlightScale * GridScalePerPercent);
    }

    /// <summary>
    /// Makes a highlighted area glow, so that the player sees which one of its colour is meant: for a few beats, and on for
    /// exactly as long as <paramref name="holds"/> says. Marking the area that glows already goes on from its glow.
    /// </summary>
    public async Task MarkArea(LevelAreaData area, Func<bool> holds)
    {
        if (_highlightMaterial?.Obj is not { } material || !_areas.ContainsKey(area.Source.Index))
            return;
        if (MarkedArea != area.Source.Index)
            StopMark();
        var mark = ++_marks;
        MarkedArea = area.Source.Index;
        material.SetFloat("_PulseArea", area.Source.Index);
        if (_pulse == 0)
            ChooseGlass(area).Forget();
        SetBandLook(material);
        MeasureBand(area, material).Forget();
        var least = GameTime.Now + LeastMarkSeconds;
        bool IsOver() => mark != _marks || (GameTime.Now >= least && !holds());
        _isMarkOver = IsOver;

        _mark?.Kill();
        var (pulse, lift) = (_pulse, _lift);
        await (_mark = Tween.Value(this, 0, 1, MarkBeatSeconds, rise => SetGlow(float.Lerp(pulse, 1, rise), float.Lerp(lift, 0, rise)),
            Ease.InOutQuad));
        if (mark != _marks || !IsAlive)
            return;
        _mark = Tween.Value(this, 0, MarkLift, MarkBeatSeconds, beat => SetGlow(1, beat), Ease.InOutQuad).Loop(yoyo: true);
        await Wait.Until(IsOver, Lifetime);
        if (mark == _marks && IsAlive)
            EndMark();
    }

    private void EndMark()
    {
        _isMarkOver = null;
        _mark?.Kill();
        SetGlow(0, 0);
    }

    public void StopMark()
    {
        _marks++;
        EndMark();
        EndBand();
        MarkedArea = null;
    }

    /// <param name="strength">How much of the glass covers the pattern.</param>
    /// <param name="lift">How far the glass is lit towards white.</param>
    private void SetGlow(float strength, float lift)
    {
        (_pulse, _lift) = (strength, lift);
        _highlightMaterial?.Obj?.SetFloat("_Pulse", strength);
        _highlightMaterial?.Obj?.SetVector("_PulseColour", Colour.Lerp(_glass, Colour.White, lift).ToVector());
    }

    /// <summary>The stencil pixel in a column, <paramref name="y"/> rows down from the top; transparent outside.</summary>
    public Rgba GetStencilColor(int x, int y) =>
        _stencilColors is { } pixels && x >= 0 && x < pixels.Width && y >= 0 && y < pixels.Height
            ? pixels.FromTop(x, y)
            : Rgba.Transparent;

    protected override void OnLateUpdate()
    {
        // Checked once everything else has moved this frame, so the mark goes in the very frame that its tip goes.
        if (_isMarkOver?.Invoke() == true)
            EndMark();
        UpdateVertices();
        if (_highlightMaterial?.Obj is not { } material)
            return;
        material.SetVector("screenMin", ToWorld(Vector2.Zero));
        material.SetVector("screenMax", ToWorld(_rendererSize));
        material.SetFloat("screenHeight", Screen.Height);
        material.SetFloat("_BandWidth", WidestBand);
    }

    protected override void OnDestroyed()
    {
        _loadTask?.Stop();
        Clear();
    }

    private void UpdateVertices() => _verticesToDraw.UploadChanges(mesh);

    private void Clear()
    {
        try
        {
            MeshMgr.Instance.Remove(_dataMesh);
            MaterialMgr.Instance.Remove(_currentMaterial);
            MaterialMgr.Instance.Remove(_highlightMaterial);
        }
        catch (Exception exception)
        {
            Log.Error($"Game area dispose Failed Due To Error: {exception.Message}");
        }
        (_dataMesh, _currentMaterial, _highlightMaterial) = (null, null, null);
        DisposeBand();
        (_areas, _verticesToDraw, _stencilTexture, _stencilColors) = ([], new EditedVertices<RegionVertex>([]), null, null);
        _levelAreas = new Dictionary<int, LevelAreaData>();
        _animatedAreas.Clear();
    }
}
