namespace Vitrail.Pictures.Cuts;

/// <summary>Tells in which piece of a pattern a point lies.</summary>
internal delegate Piece Cut(Vector2 point);

/// <param name="Id">Only equality matters. Pieces that do not touch become separate panes, whatever their ids.</param>
/// <param name="Shade">Added to the shape's tone, in steps of its ramp.</param>
internal readonly record struct Piece(int Id, float Shade = 0)
{
    public static Piece At(int column, int row, float shade = 0) => new(column + row * 4099, shade);

    /// <summary>Lighter for even numbers, darker for odd ones.</summary>
    public static float Alternate(int number, float amount) => (number & 1) == 0 ? -amount : amount;
}
