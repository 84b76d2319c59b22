namespace Vitrail.Engine.Loop;

/// <summary>The app's life: going to the background and back, focus, low memory and quitting. For the main loop only.</summary>
public static class App
{
    public static event Action? LowMemory
    {
        add => Life.LowMemory += value;
        remove => Life.LowMemory -= value;
    }

    /// <summary>Raised with true on going to the background and false on the return, after the scene's own hooks.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => Life.PauseChanged += value;
        remove => Life.PauseChanged -= value;
    }

    /// <summary>Raised once when quitting begins, after the pause and the scene's own hooks.</summary>
    public static event Action? Quitting
    {
        add => Life.Quitting += value;
        remove => Life.Quitting -= value;
    }

    public static bool IsPaused => Life.IsPaused;

    public static bool IsQuitting => Life.IsQuitting;

    /// <summary>Whether any task given to <see cref="FinishFirst"/> is still running.</summary>
    public static bool IsFinishing => Life.IsFinishing;

    /// <summary>Quitting has begun and everything that must finish first has finished.</summary>
    public static bool CanExit => Life.IsQuitting && !Life.IsFinishing;

    private static Lifecycle Life => MainLoop.Current.Lifecycle;

    /// <summary>Pauses the game until the result is disposed. Pauses may overlap: the game resumes when the last one ends.</summary>
    public static IDisposable Pause() => Life.Pause();

    /// <summary>Delivers the pause and the quit notification. The process ends when <see cref="CanExit"/> turns true.</summary>
    public static void Quit() => Life.Quit();

    /// <summary>Keeps the game's frames running, and the process alive, until a task has ended, even if paused or quitting.</summary>
    public static Task FinishFirst(Task task) => Life.FinishFirst(task);

    public static void ReportFocus(bool focused) => Scene.Graph.Broadcast(focused, static (target, value) => target.RaiseFocus(value));

    public static void ReportLowMemory() => Life.RaiseLowMemory();
}
