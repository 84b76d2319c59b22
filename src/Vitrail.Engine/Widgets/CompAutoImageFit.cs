namespace Vitrail.Engine.Widgets;

/// <summary>
/// The rule by which an image is fitted to a rectangle: to the rectangle's width, to its height, or to both, which covers it.
/// The kit's images arrange their texture by it.
/// </summary>
public static class CompAutoImageFit
{
    /// <summary>The size of the image, in its own proportions; its natural size when neither is asked.</summary>
    public static Vector2 Fit(Vector2 room, Vector2 natural, bool fitWidth, bool fitHeight)
    {
        var byWidth = fitWidth && (!fitHeight || Aspect(room) > Aspect(natural));
        if (byWidth)
            return new(room.X, room.X / Aspect(natural));
        return fitHeight ? new(room.Y * Aspect(natural), room.Y) : natural;
    }

    /// <summary>All of the rectangle, with what does not fit left over.</summary>
    public static Vector2 Cover(Vector2 room, Vector2 natural) => Fit(room, natural, fitWidth: true, fitHeight: true);

    /// <summary>All of the image, as large as fits: to the height when the rectangle is the wider, else to the width.</summary>
    public static Vector2 Contain(Vector2 room, Vector2 natural)
    {
        var byHeight = Aspect(room) > Aspect(natural);
        return Fit(room, natural, fitWidth: !byHeight, fitHeight: byHeight);
    }

    private static float Aspect(Vector2 size) => size.X / size.Y;
}
