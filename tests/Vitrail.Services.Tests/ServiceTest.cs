/*
 * Hosts the local services for a test by joining a real content server, a fake clock and a main
 * loop that the test steps by hand. StartRun installs the process-wide device and services, and
 * its result must be disposed before another run begins. Pass moves time frame by frame, and Ended
 * and AnswerOf use it to wait for tasks. The folders, clock and server belong to the test and
 * outlive a run, so a second run finds what the first one stored.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;
using Vitrail.Server;

// The loop and the device are process-wide.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Vitrail.Services.Tests;

/// <summary>Runs the local services on a stepped loop, against the real server.</summary>
public abstract class ServiceTest : IAsyncLifetime, ISystemShell
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(0.1);

    private readonly FakeTimeProvider _time = new();
    private ContentServer? _server;

    protected DataFolders Folders { get; } = DataFolders.Under(Directory.CreateTempSubdirectory("vitrail-services-").FullName);

    protected Dictionary<string, string?> Settings { get; } = [];

    protected JsonObject RemoteValues { get; } = [];

    /// <summary>When set, the server answers every request with this status.</summary>
    protected int? Refusal { get; set; }

    /// <summary>
    /// Counts refused requests too, so tests can tell how often a client retried.
    /// </summary>
    protected int Requests { get; private set; }

    public async ValueTask InitializeAsync() => _server = await ContentServer.StartAsync(new ContentServerOptions
    {
        DataFolder = Folders.Server,
        SignKey = "sign",
        ZipKey = "zip",
        RemoteConfigOverrides = RemoteValues,
        Middleware = (context, serve) =>
        {
            Requests++;
            context.Response.StatusCode = Refusal ?? 200;
            // A refused request ends here with an empty body and never reaches the server's own
            // handling.
            return Refusal is null ? serve(context) : Task.CompletedTask;
        },
    });

    public async ValueTask DisposeAsync()
    {
        // The server stops before the folder that holds its data is deleted.
        await (_server?.DisposeAsync() ?? default);
        Directory.Delete(Folders.Root, recursive: true);
        GC.SuppressFinalize(this);
    }

    bool ISystemShell.OpenInBrowser(Uri address) => false;

    bool ISystemShell.CopyText(string text) => false;

    public virtual bool CopyImage(byte[] encoded, string mediaType) => false;

    /// <summary>
    /// Null is the answer of a dialog closed without a choice; tests override this to script other
    /// answers.
    /// </summary>
    public virtual Task<string?> AskWhereToSave(string suggestedPath) => Task.FromResult<string?>(null);

    /// <summary>Starts a run on the test's data folder. Until it is disposed, the caller's thread is the loop's.</summary>
    protected IDisposable StartRun()
    {
        var route = new ContentRoute(Task.FromResult(_server!.Address));
        // A fixed seed makes random choices repeat from one test run to the next.
        var loop = new MainLoop(_time, new Random(1));
        Device.Install(new DeviceServices(
            new DesktopFacts(Folders.Root),
            new Shell(this, route, storeAddress: ""),
            Folders,
            new KeyValueStore(Path.Combine(Folders.Root, "store"), _time),
            new HttpService(_time, route),
            new DeepLinks(null),
            new ConfigurationBuilder().AddInMemoryCollection(Settings).Build()));
        var services = new LocalServices();
        Outside.Install(services);
        return new Run(services, loop.Enter());
    }

    /// <summary>The clock moves only while no worker and no request is busy.</summary>
    protected void Pass(double seconds)
    {
        // The count is fractional, so a remainder still costs a whole frame; Pass(1) makes 10
        // frames.
        for (var frames = TimeSpan.FromSeconds(seconds) / FrameTime; frames > 0; frames--)
        {
            // Workers and requests run in real time while the clock is fake. Waiting for them
            // first lets their results land on the coming frame, however slow the machine is.
            SpinWait.SpinUntil(() => Worker.Outstanding == 0 && !Device.Http.IsBusy(_ => false));
            _time.Advance(FrameTime);
            MainLoop.Current.Tick();
        }
    }

    protected TTask Ended<TTask>(TTask task) where TTask : Task
    {
        // Callers rely on never being answered within the call itself, so an already completed
        // task counts as a failure.
        Assert.False(task.IsCompleted, "An answer comes on a later frame.");
        Pass(1);
        Assert.True(task.IsCompleted);
        return task;
    }

    /// <summary>
    /// GetResult throws the task's own exception rather than an AggregateException, so tests can
    /// assert its exact type.
    /// </summary>
    protected T AnswerOf<T>(Task<T> task) => Ended(task).GetAwaiter().GetResult();

    private sealed class Run(LocalServices services, MainLoop.Scope scope) : IDisposable
    {
        public void Dispose()
        {
            // The services go first, while the HTTP client and the store they may still use exist.
            // Leaving the loop comes last.
            services.Dispose();
            Device.Http.Dispose();
            Device.Store.Dispose();
            scope.Dispose();
        }
    }
}
