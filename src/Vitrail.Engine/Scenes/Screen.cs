namespace Vitrail.Engine.Scenes;

/// <summary>The window's drawable area, in real pixels.</summary>
public static class Screen
{
    public static event Action? Resized
    {
        add => Scene.Graph.Resized += value;
        remove => Scene.Graph.Resized -= value;
    }

    public static Vector2 Size => Scene.Root.Size;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>The part that nothing covers: in a window, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Pixels for each point of the desktop: 2 on a typical high-density display.</summary>
    public static float Density { get => Scene.Graph.Density; set => Scene.Graph.Density = value; }

    /// <summary>Of the display that holds the window, in hertz.</summary>
    public static float RefreshRate { get => Scene.Graph.RefreshRate; set => Scene.Graph.RefreshRate = value; }

    /// <summary>The frames a second that the window aims for; without one, the refresh rate.</summary>
    public static int? TargetFrameRate { get; set; }

    public static void Resize(int width, int height)
    {
        var size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        if (size == Size)
            return;
        Scene.Root.SizeDelta = size;
        Guard.Run(Scene.Graph.Resized);
    }
}
