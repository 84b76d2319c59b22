namespace Vitrail.Game.Painting.Canvas.Gestures;

/// <summary>The points of a gesture and, for a pinch, the distances between its fingers, in screen pixels.</summary>
public sealed class MultiTouchEventData
{
    public Vector2 pStart { get; set; }

    public Vector2 pCurrent { get; set; }

    /// <summary>The movement since the previous event; for a swipe, the speed a second.</summary>
    public Vector2 pDelta { get; set; }

    public float dStart { get; set; }

    public float dCurrent { get; set; }

    public float dDelta { get; set; }

    /// <summary>The node that the press hit.</summary>
    public Node? currentRaycast { get; set; }
}
