namespace Vitrail.Game.Painting.Canvas;

/// <summary>A corner of an area's quad, as the area shader reads it.</summary>
internal struct RegionVertex
{
    public const int PerArea = 4;

    public static readonly VertexLayout Layout = new(3, 3, 4, 2, 2, 2, 2);

    /// <summary>In canvas units; z is 1 when the area has anything to show.</summary>
    public Vector3 pos;

    /// <summary>Filled, being revealed and highlighted, each 0 or 1.</summary>
    public Vector3 controlParam;

    /// <summary>The group's colour.</summary>
    public Vector4 apply;

    public Vector2 uv;

    /// <summary>The green and blue that mark the area in the stencil.</summary>
    public Vector2 stencil;

    /// <summary>Where the reveal starts, in canvas units.</summary>
    public Vector2 center;

    /// <summary>The reveal's squared radius in stencil pixels, and its opacity.</summary>
    public Vector2 animationState;
}
