namespace Vitrail.Engine.Windowing;

public sealed record WindowOptions(string Title)
{
    /// <summary>How the desktop tells this application from others.</summary>
    public string? ApplicationId { get; init; }

    /// <summary>Without one the window is 540 by 960, or as tall as the screen allows in that shape.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Draws without a display, as the tests do.</summary>
    public bool Offscreen { get; init; }
}
