using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vitrail.Engine.Windowing;

public sealed unsafe partial class Window
{
    private const float UsualRefreshRate = 60;
    private const float SlowestDisplay = 24;
    private const int MinimisedTickMilliseconds = 250;

    private IDisposable? _minimised;

    /// <summary>Raised after each frame with the time that it took, and whether it was drawn.</summary>
    public event Action<TimeSpan, bool>? FrameEnded;

    /// <summary>Runs the loop in real time, at the display's rate, until the app can exit.</summary>
    public void Run(MainLoop loop)
    {
        using var scope = loop.Enter();
        FitScreen();
        SDL_GL_SetSwapInterval(1);
        App.LowMemory += _gpu.Trim;
        var due = Stopwatch.GetTimestamp();
        while (!App.CanExit)
        {
            var started = Stopwatch.GetTimestamp();
            PumpEvents(loop);
            loop.Tick();
            _gpu.ReleaseOrphans();
            _gpu.TemporaryTargets.DropIdle(started);
            var drawn = _minimised is null && DrawIfChanged();
            FrameEnded?.Invoke(Stopwatch.GetElapsedTime(started), drawn);
            if (_minimised is not null && !App.IsFinishing && !App.IsQuitting)
                SDL_WaitEventTimeout(null, MinimisedTickMilliseconds);
            else
                due = SleepUntilNextFrame(due);
        }
    }

    /// <summary>Hands the window's waiting events to the loop.</summary>
    public void PumpEvents(MainLoop loop)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next, loop.Input);
        ShowCursor(loop.Input.Hovered is Button { Interactable: true });
        TakeText(loop.Input.KeyboardFocus is not null);
    }

    /// <summary>Keeps the pace where presenting does not: without vertical sync, and in frames that draw nothing.</summary>
    private static long SleepUntilNextFrame(long due)
    {
        // Slightly faster than the display, so that where there is vertical sync it alone sets the pace.
        const double haste = 0.995;
        var now = Stopwatch.GetTimestamp();
        due += (long)(Stopwatch.Frequency * haste / (Screen.TargetFrameRate ?? Screen.RefreshRate));
        if (due <= now)
            return now;
        SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
        return due;
    }

    /// <summary>While the window is minimised the game is paused, nothing is drawn and the loop all but sleeps.</summary>
    public void SetMinimised(bool minimised)
    {
        if (minimised)
        {
            _minimised ??= App.Pause();
            return;
        }
        _minimised?.Dispose();
        _minimised = null;
    }
}
