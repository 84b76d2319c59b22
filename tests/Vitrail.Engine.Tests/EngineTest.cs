using Microsoft.Extensions.Time.Testing;

// The engine has one main loop a process.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Vitrail.Engine.Tests;

/// <summary>Gives each test an empty 540 by 960 scene on a stepped clock.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        MainLoop = new MainLoop(Time, new Random(1));
        Log.Written += Record;
    }

    protected FakeTimeProvider Time { get; } = new();

    protected MainLoop MainLoop { get; }

    /// <summary>Logged errors. A test that expects some clears them; any that are left fail it.</summary>
    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    /// <summary>Starts asynchronous game code as the loop would.</summary>
    protected Task Start(Func<Task> routine)
    {
        using var scope = MainLoop.Enter();
        return routine();
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromTicks(166_667));
            MainLoop.Tick();
        }
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60));

    protected void Click(Vector2 point) => Drag(point, Vector2.Zero, frames: 1);

    /// <summary>Presses, moves evenly, rests for some frames, and releases.</summary>
    protected void Drag(Vector2 from, Vector2 by, int frames = 10, int rest = 0)
    {
        MainLoop.Input.PointerDown(InputRouter.MouseId, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MainLoop.Input.PointerMove(InputRouter.MouseId, from + by * i / frames);
            Step();
        }
        Step(rest);
        MainLoop.Input.PointerUp(InputRouter.MouseId, from + by);
        Step();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        lock (Errors)
            Errors.Add(entry.Exception?.ToString() ?? entry.Message);
    }
}
