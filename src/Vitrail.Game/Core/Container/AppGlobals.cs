namespace Vitrail.Game.Core.Container;

/// <summary>Process-wide values of the launch.</summary>
public static class AppGlobals
{
    private static readonly TaskCompletionSource<bool> Launched = new();
    private static int _onGUIIndexID = 10000;

    /// <summary>Completes when the launch has succeeded, and never otherwise.</summary>
    public static Task<bool> FrameworkReady => Launched.Task;

    /// <summary>From the start of the container to the end of the critical stage.</summary>
    public static CompStopwatch? TotalLaunchStopwatch { get; set; }

    /// <summary>From asking for the launch data to having handled it.</summary>
    public static CompStopwatch? RequestStopwatch { get; set; }

    /// <summary>Completes with whether the remote-configuration and messaging services are available.</summary>
    public static TaskCompletionSource<bool> FirebaseReady { get; } = new();

    internal static void MarkLaunched() => Launched.TrySetResult(true);

    /// <summary>A fresh id for a developer window.</summary>
    public static int NextGUIIndexID() => _onGUIIndexID++;
}
