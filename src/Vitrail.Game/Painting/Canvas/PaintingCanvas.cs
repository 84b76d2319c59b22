using Vitrail.Game.Painting.Canvas.Gestures;

namespace Vitrail.Game.Painting.Canvas;

/// <summary>The view in which a picture is painted: its layers and numbers, with pan, zoom and taps. Place it like any node.</summary>
public sealed class PaintingCanvas : ScrollView
{
    /// <summary>The picture's side at a zoom of 1.</summary>
    public const float Side = 750;

    public PaintingCanvas()
        : base(ScrollAxes.Both)
    {
        Content.Add(Picture.With(Numbers));
        var gestures = new MultiTouchEventController();
        Scroll = new GamingScrollController(this, Picture, gestures);

        // The surface lies over the content and takes every press, so the scroll view is moved by the controller alone.
        Insert(Children.Count, new Node("Touch surface") { gestures, Scroll }.Fill().Blocking());
    }

    public PictureView Picture { get; } = new(Side);

    public GamingAreasRenderer Areas => Picture.Areas;

    public SingleMeshNumberRenderer Numbers { get; } = new();

    public GamingScrollController Scroll { get; }

    /// <summary>What the canvas will draw, for the page to draw ahead while it loads.</summary>
    public IEnumerable<DrawAhead> DrawsAhead() => [.. Picture.DrawsAhead(), .. SingleMeshNumberRenderer.DrawsAhead()];

    /// <summary>Where a point of the stencil, such as an area's number, is on the screen now.</summary>
    public Vector2 ToScreen(Vector2 stencilPoint) =>
        Areas.ToWorld(CanvasSpace.TranslatePoint(stencilPoint, Areas.stencilSize, Picture.Size));
}
