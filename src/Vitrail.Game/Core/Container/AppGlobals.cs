namespace Vitrail.Game.Core.Container;

/// <summary>Process-wide values of the launch.</summary>
public static class AppGlobals
{
    private static int _onGUIIndexID = 10000;

    /// <summary>From the start of the container to the end of the critical stage.</summary>
    public static CompStopwatch? TotalLaunchStopwatch { get; set; }

    /// <summary>From asking for the launch data to having handled it.</summary>
    public static CompStopwatch? RequestStopwatch { get; set; }

    /// <summary>Completes with whether the remote-configuration and messaging services are available.</summary>
    public static TaskCompletionSource<bool> FirebaseReady { get; } = new();

    /// <summary>A fresh id for a developer window.</summary>
    public static int NextGUIIndexID() => _onGUIIndexID++;
}
