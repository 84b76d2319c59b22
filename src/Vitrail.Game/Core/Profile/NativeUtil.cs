namespace Vitrail.Game.Core.Profile;

/// <summary>What the game asks of the system it runs on.</summary>
public static class NativeUtil
{
    private const int VibrationMilliseconds = 50;
    private const float BytesPerGigabyte = 1 << 30;

    private static Watchdog? _watchdog;

    /// <summary>The watchdog found the main loop blocked for this long.</summary>
    public static event Action<TimeSpan>? MainLoopBlocked;

    public static void MakeVibration() => Device.Shell.Vibrate(VibrationMilliseconds);

    /// <summary>The code that the reports use for the kind of connection.</summary>
    public static string GetNetworkType() => Device.Facts.Network switch
    {
        NetworkReachability.NotReachable => "6",
        NetworkReachability.LocalNetwork => "4",
        _ => "other",
    };

    /// <summary>The size of the disk in gigabytes.</summary>
    public static float GetDiskSpace() => Device.Facts.TotalDiskBytes / BytesPerGigabyte;

    /// <summary>In megabytes.</summary>
    public static int GetAvailMemory() => Device.Facts.AvailableMemoryMegabytes;

    public static bool isCurrentlyLowMemory() => Device.Facts.IsLowOnMemory;

    /// <summary>Starts the watchdog, which reports every time the main loop is blocked for this long.</summary>
    public static void InitPrinter(int ms)
    {
        _watchdog?.Dispose();
        _watchdog = new Watchdog(TimeSpan.FromMilliseconds(ms), Clock.Provider, time => MainLoopBlocked?.Invoke(time));
    }

    /// <summary>Aims for as many frames a second as the display shows.</summary>
    public static void UpdateRefreshRate() => Screen.TargetFrameRate = (int)MathF.Round(Screen.RefreshRate);

    public static void Quit() => App.Quit();
}
