namespace Vitrail.Desktop.Commands;

internal static class PlayCommand
{
    /// <summary>Ample for every save; it ends only a game whose pending work will never finish.</summary>
    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(20);

    public static int Run(HostOptions options)
    {
        // What can refuse the start is checked before anything in the data folder is made or opened. A game that holds the folder
        // already takes the link without a display of this start's own.
        AppSettings.Check(AppSettings.Load(options.Settings));
        if (!SingleInstance.IsHeld(options.Folders))
            GameHost.CheckDisplay(options);
        using var instance = SingleInstance.TryClaim(options.Folders);
        if (instance is null)
        {
            SingleInstance.HandOver(options.Folders, options.Link);
            Console.WriteLine(options.Link is null ? "Vitrail is already running." : "The link was handed to the running game.");
            return 0;
        }

        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error("The game crashed", crash.ExceptionObject as Exception);
        using var host = new GameHost(options);
        using var signals = new StopSignals(() => host.Loop.Post(App.Quit));
        using var deadline = new Timer(_ => GiveUpQuitting());
        App.Quitting += () => deadline.Change(LongestQuit, Timeout.InfiniteTimeSpan);
        instance.Listen(link => host.Loop.Post(() => host.Activate(link)));

        host.StartGame();
        host.Run();
        return 0;
    }

    private static void GiveUpQuitting()
    {
        Log.Error("Pending work did not finish; quitting without it");
        Device.Store.Flush();
        Environment.Exit(CommandLine.FailureExitCode);
    }
}
