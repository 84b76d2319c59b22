using System.Collections.Concurrent;

namespace Vitrail.Engine.Loop;

/// <summary>
/// Runs the frames. Every await started on the loop resumes on it, so game state needs no locks. Drawing is not its
/// business: whoever calls <see cref="Tick"/> draws afterwards when <see cref="Scene.NeedsRedraw"/> says so.
/// </summary>
public sealed class MainLoop : SynchronizationContext
{
    /// <summary>A stall must not make animations and timers leap.</summary>
    private const float LongestFrame = 0.25f;

    private static MainLoop? _current;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private long _lastTick;
    private int _tickingThread;

    /// <summary>Makes this the process's loop, with an empty scene.</summary>
    public MainLoop(TimeProvider time, Random random)
    {
        Clock.Use(time);
        Chance.Use(random);
        _lastTick = time.GetTimestamp();
        Graph = new SceneGraph(Game, Unpaused);
        _current = this;
        Scene.Add(Graph.Overlay);
    }

    /// <summary>Raised on any thread when work is posted, so that a sleeping window loop can wake.</summary>
    public event Action? Posted;

#pragma warning disable RS0030 // The loop that the game runs on by itself; a test gives its own clock and chance.
    public static new MainLoop Current => _current ?? new MainLoop(TimeProvider.System, new Random());
#pragma warning restore RS0030

    /// <summary>The game's time, which stands still while the app is paused.</summary>
    public Timeline Game { get; } = new();

    /// <summary>The time of the overlay and of local services, which goes on while the app is paused.</summary>
    public Timeline Unpaused { get; } = new();

    public InputRouter Input { get; } = new();

    public bool HasPostedWork => !_posted.IsEmpty;

    public bool IsLoopThread => _tickingThread == Environment.CurrentManagedThreadId;

    internal SceneGraph Graph { get; }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Runs one frame: posted work, input, then starts, updates, waits, tweens and late updates.</summary>
    public void Tick()
    {
        using var scope = Enter();
        var now = Clock.Provider.GetTimestamp();
        var delta = Math.Clamp((float)Clock.Provider.GetElapsedTime(_lastTick, now).TotalSeconds, 0, LongestFrame);
        _lastTick = now;

        var gameRuns = Lifecycle.GameRuns;
        if (gameRuns)
            Game.BeginFrame(delta);
        Unpaused.BeginFrame(delta);

        RunPosted();
        Input.Dispatch();
        if (gameRuns)
            Game.RunFrame();
        Unpaused.RunFrame();
    }

    /// <summary>Runs what has been posted so far, without starting a frame. What that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        using var scope = Enter();
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Makes the calling thread the loop's until the scope ends, for code that runs between frames.</summary>
    public Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        _tickingThread = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>Runs an action on the loop, at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        Posted?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main loop; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
