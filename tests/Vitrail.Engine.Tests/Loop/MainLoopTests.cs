/*
 * Drives the main loop by hand, frame by frame, and checks when awaited work resumes, on which
 * thread, and how pausing and quitting hold it back. Results are gathered in lists or captured
 * variables and compared after the steps.
 */
namespace Vitrail.Engine.Tests.Loop;

public class MainLoopTests : EngineTest
{
    [Fact]
    public void WaitsEndInTheirFrame()
    {
        var frames = new List<int>();
        Start(async () =>
        {
            await Wait.NextFrame();
            frames.Add(GameTime.Frame);
            await Wait.Frames(5);
            frames.Add(GameTime.Frame);
            await Wait.Milliseconds(500);
            frames.Add(GameTime.Frame);
            await Wait.Until(() => GameTime.Frame >= 50);
            frames.Add(GameTime.Frame);
        });
        Step(60);
        // The numbers add up as 1, then 1 + 5 = 6, then 6 + 30 = 36, since 500 milliseconds are 30
        // frames at 60 a second. The last wait ends in the first frame that meets its condition,
        // 50.
        Assert.Equal([1, 6, 36, 50], frames);
    }

    [Fact]
    public void WorkLeavesTheLoopAndItsFailureIsLoggedOnReturn()
    {
        bool? workedOnLoop = null, resumedOnLoop = null;
        async Task Routine()
        {
            await Worker.Run(() => workedOnLoop = MainLoop.IsLoopThread);
            resumedOnLoop = MainLoop.IsLoopThread;
            await Worker.Run(() => throw new IOException("disk full"));
        }

        using (MainLoop.Enter())
            Routine().Forget();
        // Both conditions are needed: finished work no longer counts as outstanding, but its
        // continuation may still be posted and waiting for a step.
        while (Worker.Outstanding > 0 || MainLoop.HasPostedWork)
            Step();

        Assert.Equal((false, true), (workedOnLoop, resumedOnLoop));
        Assert.Contains("disk full", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void OverlappingPausesStopTheGameOnceButNotTheOverlay()
    {
        var (game, overlay) = (Scene.Add(new Node()), Scene.Overlay.AddChild(new Node()));
        var heard = new List<bool>();
        App.PauseChanged += heard.Add;
        _ = Tween.All(game.FadeTo(0, 0.5f), overlay.FadeTo(0, 0.5f));

        var (ad, minimised) = (App.Pause(), App.Pause());
        // One of two pauses is still held, so the game's fade must stand at 1 while the overlay's
        // finishes.
        ad.Dispose();
        StepSeconds(1);
        Assert.Equal((1, 0), (game.Alpha, overlay.Alpha));

        minimised.Dispose();
        StepSeconds(1);
        Assert.Equal(0, game.Alpha);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void QuittingWaitsForASaveThatNeedsFrames()
    {
        App.PauseChanged += _ => App.FinishFirst(Wait.Frames(3));
        App.Quit();
        Step(2);
        Assert.False(App.CanExit);
        // The third frame ends the wait that the pause handler handed over.
        Step();
        Assert.True(App.CanExit);
    }
}
