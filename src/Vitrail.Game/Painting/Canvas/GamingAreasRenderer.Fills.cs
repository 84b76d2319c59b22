using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

public sealed partial class GamingAreasRenderer
{
    /// <summary>Seconds that a reveal takes, whatever the size of its area.</summary>
    private const float AnimationTime = 1;

    /// <summary>Stencil pixels by which a reveal outgrows its box.</summary>
    private const float RevealMargin = 10;

    private readonly List<AnimationData> _animatedAreas = [];

    /// <summary>Whether an animated fill is revealed as a growing circle.</summary>
    public bool EnableSplatterEffect { get; set; } = true;

    /// <summary>Shows an area as filled. The two positions name the point from which an animated fill spreads.</summary>
    public void FillArea(LevelAreaData area, bool withAnimation, Vector2 fillPosInRenderer = default, Vector2 fillPosInStencil = default)
    {
        if (!_areas.TryGetValue(area.Source.Index, out var drawn))
            return;
        if (drawn.Reveal is { } earlier)
            _animatedAreas.Remove(earlier);
        (drawn.filledOn, drawn.animationOn) = (true, withAnimation && EnableSplatterEffect);
        (drawn.animationRadius, drawn.Reveal) = (0, null);
        if (drawn.animationOn)
        {
            _animatedAreas.Add(drawn.Reveal = new AnimationData(drawn, MaxRadius(drawn.BoundingBoxData, fillPosInStencil)));
            UpdateCenter(drawn, fillPosInRenderer);
        }
        UpdateArea(drawn);
    }

    /// <summary>Reveals an area from its number, as a replay does.</summary>
    public void FillFromNumber(LevelAreaData area)
    {
        var number = new Vector2(area.Source.NumberX, area.Source.NumberY);
        var onCanvas = CanvasSpace.TranslatePoint(number, _gamingRenderSpecific.stencilTextureSize, _rendererSize);
        FillArea(area, withAnimation: true, onCanvas, number + Vector2.UnitY);
    }

    public void HighlightArea(LevelAreaData area, bool flag)
    {
        if (!_areas.TryGetValue(area.Source.Index, out var drawn))
            return;
        drawn.highlightOn = flag;
        UpdateArea(drawn);
    }

    /// <summary>Shows every area as unfilled; highlights stay.</summary>
    public void ResetFillArea()
    {
        foreach (var area in _areas.Values)
        {
            area.filledOn = false;
            UpdateArea(area);
        }
    }

    public void AllFillImmediately()
    {
        foreach (var area in _areas.Values)
        {
            (area.filledOn, area.animationOn, area.Reveal) = (true, false, null);
            UpdateArea(area);
        }
        _animatedAreas.Clear();
    }

    /// <summary>Fills everything, and brings the mesh up to date for a picture that is taken at once.</summary>
    public void ForceComplete()
    {
        AllFillImmediately();
        UpdateVertices();
    }

    /// <summary>Shows the running reveals as complete, and brings the mesh up to date. They keep their progress.</summary>
    public void DisableAnimation() => ShowReveals(false);

    public void EnableAnimation() => ShowReveals(true);

    protected override void OnUpdate()
    {
        foreach (var reveal in _animatedAreas)
        {
            reveal.duration += GameTime.Delta;
            var progress = reveal.duration / AnimationTime;
            reveal.area.animationRadius = reveal.maxRadius * progress * progress;
            if (progress >= 1)
                (reveal.area.animationOn, reveal.area.Reveal) = (false, null);
            UpdateArea(reveal.area);
        }
        _animatedAreas.RemoveAll(static reveal => reveal.area.Reveal is null);
    }

    /// <summary>The squared radius at which a circle covers all of a box.</summary>
    private static float MaxRadius(BoundingBoxData box, Vector2 centre)
    {
        var farthest = Vector2.Max(Vector2.Abs(box.BottomLeft - centre), Vector2.Abs(box.TopRight - centre));
        return MathF.Pow(farthest.Length() + RevealMargin, 2);
    }

    private void ShowReveals(bool running)
    {
        foreach (var reveal in _animatedAreas)
        {
            reveal.area.animationOn = running;
            UpdateArea(reveal.area);
        }
        UpdateVertices();
    }

    private void UpdateCenter(Area area, Vector2 centre)
    {
        foreach (ref var vertex in _verticesToDraw.Edit(area.vertexStart, area.vertexEnd))
            vertex.center = centre;
    }

    private void UpdateArea(Area area)
    {
        foreach (ref var vertex in _verticesToDraw.Edit(area.vertexStart, area.vertexEnd))
        {
            vertex.animationState = new Vector2(area.animationRadius, 1);
            vertex.controlParam = new Vector3(area.filledOn ? 1 : 0, area.animationOn ? 1 : 0, area.highlightOn ? 1 : 0);
            vertex.pos.Z = area.filledOn || area.highlightOn ? 1 : 0;
        }
    }

    private sealed record Area(BoundingBoxData BoundingBoxData, int vertexStart)
    {
        public int vertexEnd => vertexStart + RegionVertex.PerArea;

        public bool filledOn { get; set; }

        public bool highlightOn { get; set; }

        public bool animationOn { get; set; }

        /// <summary>Squared, in stencil pixels.</summary>
        public float animationRadius { get; set; }

        public AnimationData? Reveal { get; set; }
    }

    private sealed class AnimationData(Area revealed, float squaredRadius)
    {
        public Area area => revealed;

        public float maxRadius => squaredRadius;

        public float duration { get; set; }
    }
}
