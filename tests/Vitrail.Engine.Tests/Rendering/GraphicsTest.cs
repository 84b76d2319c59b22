using Vitrail.Engine.Windowing;

namespace Vitrail.Engine.Tests.Rendering;

/// <summary>Adds a window without a display to the empty scene.</summary>
public abstract class GraphicsTest : EngineTest
{
    protected static readonly Rgba Red = new(255, 0, 0);
    protected static readonly Rgba Blue = new(0, 0, 255);

    protected Window Window { get; } = Window.Open(new WindowOptions("Tests") { Offscreen = true });

    public override void Dispose()
    {
        Window.Dispose();
        base.Dispose();
    }
}
