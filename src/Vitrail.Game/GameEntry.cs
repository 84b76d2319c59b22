namespace Vitrail.Game;

/// <summary>Where the game begins.</summary>
public static class GameEntry
{
    /// <summary>Shows the splash screen, which starts everything else. Call it once, on the main loop, with the device installed.</summary>
    public static void Start() => Scene.Load(SplashLayout.Build());
}
