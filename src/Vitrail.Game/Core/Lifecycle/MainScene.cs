namespace Vitrail.Game.Core.Lifecycle;

/// <summary>What is in the scene from the splash screen on.</summary>
internal static class MainScene
{
    public static void Load() =>
        Scene.Load(new Node("Main") { new Main(), new ScheduleController(), new HighlightConfigController() }, MainCanvasLayout.Build());
}
