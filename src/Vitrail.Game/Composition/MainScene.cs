using Vitrail.Game.DevTools.Overlay;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Composition;

/// <summary>What is in the scene from the splash screen on.</summary>
internal static class MainScene
{
    public static void Load()
    {
        Scene.Load(new Node("Main") { new Main(), new ScheduleController(), new HighlightConfigController() }, MainCanvasLayout.Build());

        // Asking for the overlay makes it, with the monitors that were left on.
        _ = DebugPanelController.Instance;
    }
}
