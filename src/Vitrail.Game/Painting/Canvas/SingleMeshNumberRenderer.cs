using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

/// <summary>
/// Draws the numbers of the unfilled areas as one mesh. Numbers of one font size form a level; the detail level, from 0 to 1,
/// says what share of the levels is shown, the largest numbers first.
/// </summary>
public sealed partial class SingleMeshNumberRenderer : MeshView
{
    /// <summary>A level appears when the detail has come this far into it.</summary>
    private const float LevelThreshold = 0.4f;
    private const float FadePerSecond = 3;

    private List<Level> _levels = [];
    private EditedVertices<Vertex> _verticesToDraw = new([]);
    private DataEngineObject<Mesh>? _dataMesh;
    private DataEngineObject<Material>? _dataMaterial;
    private float _globleAlpha;
    private float _detailLevel;

    public SingleMeshNumberRenderer() => this.At(Anchor.BottomLeft).Colour = Theme.Ink;

    /// <summary>The glyph atlas.</summary>
    public Texture? mainTexture { get; private set; }

    public void UpdateNumberAlpha(float detailLevel)
    {
        const float rounding = 1e-4f;
        _detailLevel = detailLevel;
        var shownVertices = 0;
        for (var rank = 0; rank < _levels.Count; rank++)
        {
            var level = _levels[rank];
            var alpha = rank + LevelThreshold <= detailLevel * _levels.Count + rounding ? _globleAlpha : 0;
            shownVertices = alpha > 0 ? level.Numbers[^1].vertexEnd : shownVertices;
            if (alpha == level.Alpha)
                continue;
            level.Alpha = alpha;
            foreach (var number in level.Numbers)
                SetAlpha(number, number.areaRef.BeingFilled ? 0 : alpha);
        }

        // The levels lie in the mesh by rank, so the hidden ones need not be sent at all.
        Mesh?.DrawnQuads = shownVertices / GlyphCorners.Length;
        _verticesToDraw.UploadChanges(Mesh);
    }

    /// <summary>Fades the numbers in. A zoom meanwhile is followed.</summary>
    public async Task NumberFadeOn(float detailLevel)
    {
        UpdateNumberAlpha(detailLevel);
        while (_globleAlpha < 1 && IsAlive)
        {
            _globleAlpha = Math.Min(_globleAlpha + FadePerSecond * GameTime.Delta, 1);
            UpdateNumberAlpha(_detailLevel);
            await Wait.NextFrame();
        }
    }

    /// <summary>The detail level at which the numbers of a description's font size are the smallest that are shown.</summary>
    public float GetNormalizedLevel(int fontSize)
    {
        var key = Math.Clamp(fontSize, MinFontSize, MaxFontSize);
        return _levels.Count == 0 ? 1 : (_levels.FindIndex(level => level.FontSize == key) + 1f) / _levels.Count;
    }

    protected override void OnLateUpdate() => _verticesToDraw.UploadChanges(Mesh);

    protected override void OnDestroyed() => Clear();

    private void SetAlpha(NumberData number, float alpha)
    {
        foreach (ref var vertex in _verticesToDraw.Edit(number.vertexStart, number.vertexEnd))
            vertex.color.W = alpha;
    }

    private void Clear()
    {
        // The areas outlive the page.
        foreach (var number in _levels.SelectMany(level => level.Numbers))
            number.areaRef.NumberHide -= number.areaChangedHandler;
        MeshMgr.Instance.Remove(_dataMesh);
        MaterialMgr.Instance.Remove(_dataMaterial);
        mainTexture?.Dispose();
        (_levels, _dataMesh, _dataMaterial, Mesh, Material, mainTexture) = ([], null, null, null, null, null);
    }

    private sealed record Level(int FontSize)
    {
        public List<NumberData> Numbers { get; } = [];

        public float Alpha { get; set; }
    }

    private sealed record NumberData(LevelAreaData areaRef, int vertexStart, int vertexEnd)
    {
        public Action? areaChangedHandler { get; set; }
    }
}
