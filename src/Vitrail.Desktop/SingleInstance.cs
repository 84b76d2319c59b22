using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Desktop;

/// <summary>
/// The claim of one process on a data folder: a lock that the system frees however the process ends, and a pipe, open to this
/// user alone, through which a later start hands over its link.
/// </summary>
internal sealed class SingleInstance : IDisposable
{
    /// <summary>In bytes of UTF-8. A longer link is refused on the command line.</summary>
    public const int LongestLink = 16 * 1024;

    /// <summary>As many links in a row as a path may take before it counts as a loop.</summary>
    private const int DeepestLinks = 40;
    private const PipeOptions Private = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    /// <summary>The owner may still be opening its window.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly FileStream _lock;
    private readonly string _pipeName;
    private readonly CancellationTokenSource _closing = new();
    private Task _listening = Task.CompletedTask;

    private SingleInstance(FileStream @lock, string pipeName) => (_lock, _pipeName) = (@lock, pipeName);

    /// <summary>Whether another process has the folder, found without making anything in it.</summary>
    public static bool IsHeld(DataFolders folders)
    {
        try
        {
            using var file = new FileStream(LockPath(folders), FileMode.Open, FileAccess.Write, FileShare.None);
            return false;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Null when another process has the folder.</summary>
    public static SingleInstance? TryClaim(DataFolders folders)
    {
        WritableFolder.Ensure(folders.Root);
        try
        {
            var file = new FileStream(LockPath(folders), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return new SingleInstance(file, PipeNameOf(folders));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            throw WritableFolder.Failure(folders.Root, error);
        }
    }

    public static void HandOver(DataFolders folders, string? link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeNameOf(folders), PipeDirection.Out, Private);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link ?? ""));
        }
        catch (Exception error) when (error is TimeoutException || AtomicFile.IsFileError(error))
        {
            throw new StartFailure($"Another game is using {folders.Root}, and it does not answer.", error);
        }
    }

    /// <summary>Calls back, on some other thread, for each later start: with its link, or with null if it had none.</summary>
    public void Listen(Action<string?> onStart) => _listening = Task.Run(() => Accept(onStart));

    public void Dispose()
    {
        _closing.Cancel();
#pragma warning disable RS0030 // Called once the game loop has ended; the listener stops at the cancellation just made.
        _listening.Wait();
#pragma warning restore RS0030
        _lock.Dispose();
    }

    private static string LockPath(DataFolders folders) => Path.Combine(folders.Root, "game.lock");

    /// <summary>
    /// Named by what the system knows the folder by, so that every path to it, through links or a second mount, gives one pipe;
    /// by its real path where the system tells no such thing.
    /// </summary>
    private static string PipeNameOf(DataFolders folders)
    {
        var folder = FolderIdentity.Of(folders.Root) ?? RealPath(folders.Root, DeepestLinks);
        return "vitrail-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)).AsSpan(0, 8));
    }

    /// <summary>The folder's path with every link along it followed, so that all the names of one folder give one pipe.</summary>
    private static string RealPath(string folder, int links)
    {
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var real = Path.GetPathRoot(path) ?? "";
        foreach (var part in path[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            real = Path.Combine(real, part);
            if (links > 0 && new DirectoryInfo(real).LinkTarget is not null
                && Directory.ResolveLinkTarget(real, returnFinalTarget: true) is { } target)
            {
                real = RealPath(target.FullName, links - 1);
            }
        }

        return real;
    }

    private async Task Accept(Action<string?> onStart)
    {
        try
        {
            await using var pipe = new NamedPipeServerStream(_pipeName, PipeDirection.In, 1, PipeTransmissionMode.Byte, Private);
            var buffer = new byte[LongestLink];
            while (true)
            {
                await pipe.WaitForConnectionAsync(_closing.Token);
                var length = await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, _closing.Token);
                pipe.Disconnect();
                onStart(length is > 0 and < LongestLink ? Encoding.UTF8.GetString(buffer, 0, length) : null);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error) when (error is System.Net.Sockets.SocketException || AtomicFile.IsFileError(error))
        {
            Log.Error("Links from later starts cannot be received", error);
        }
    }
}
