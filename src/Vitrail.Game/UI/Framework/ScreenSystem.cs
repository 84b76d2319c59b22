namespace Vitrail.Game.UI.Framework;

/// <summary>Turns the screen's safe area into canvas units.</summary>
public static class ScreenSystem
{
    /// <summary>
    /// Stores the safe area as the edge offsets of an element that fills the canvas: its minimum corner holds the left and bottom
    /// insets, and its maximum corner the negated right and top ones.
    /// </summary>
    public static void UpdateSafeArea(float baseWidth, float baseHeight)
    {
        AppModel.Instance.SafeOffset = SafeOffset(Screen.Size, Screen.SafeArea, new Vector2(baseWidth, baseHeight));
        Bus.Send<ComEventSafeAreaChanged>();
    }

    internal static Rect SafeOffset(Vector2 screen, Rect safeArea, Vector2 baseSize)
    {
        var unitsPerPixel = Math.Max(baseSize.X / screen.X, baseSize.Y / screen.Y);
        return Rect.FromCorners(safeArea.Min * unitsPerPixel, (safeArea.Max - screen) * unitsPerPixel);
    }
}
