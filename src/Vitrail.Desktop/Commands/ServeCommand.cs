/*
 * Runs the content server without the game, blocking the calling thread until a stop signal
 * completes a task; the server is then disposed and the exit code is 0.
 */
namespace Vitrail.Desktop.Commands;

internal static class ServeCommand
{
    public static int Run(DataFolders folders, int port)
    {
        // Its keys are checked before anything in the data folder is made.
        var options = AppSettings.ServerOptions(AppSettings.Load(), folders) with { Port = port, LogError = Console.Error.WriteLine };
        WritableFolder.Ensure(folders.Root);
#pragma warning disable RS0030 // The server alone, with no game loop: the process lives as long as it serves.
        Serve(options).GetAwaiter().GetResult();
#pragma warning restore RS0030
        return 0;
    }

    private static async Task Serve(ContentServerOptions options)
    {
        // Without this flag, the shutdown after the await could run inside the signal's own
        // callback.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Listening starts before the server does, so a signal that comes during the start is kept
        // in the task and ends the wait at once.
        using var signals = new StopSignals(stop.SetResult);
        await using var server = await Start(options);
        Console.WriteLine($"Serving on {server.Address}");
        await stop.Task;
    }

    private static async Task<ContentServer> Start(ContentServerOptions options)
    {
        try
        {
            return await ContentServer.StartAsync(options);
        }
        catch (Exception error) when (error is IOException or System.Net.Sockets.SocketException)
        {
            // The innermost error is the one that names the cause.
            throw new StartFailure($"Cannot serve on port {options.Port}: {error.GetBaseException().Message}", error);
        }
    }
}
