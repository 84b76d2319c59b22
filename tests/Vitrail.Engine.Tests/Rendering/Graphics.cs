using Vitrail.Engine.Windowing;

namespace Vitrail.Engine.Tests.Rendering;

internal static class Graphics
{
    /// <summary>Tests that open a window share this collection, for there is only one window at a time.</summary>
    public const string Collection = "Main loop";

    public static Window OpenWindow() => Window.Open(new WindowOptions("Tests") { Offscreen = true });
}
