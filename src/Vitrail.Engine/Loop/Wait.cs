namespace Vitrail.Engine.Loop;

/// <summary>Waits in the game's time, which stands still while the app is paused. For the main loop only.</summary>
public static class Wait
{
    /// <summary>The same waits in a time that goes on during a pause.</summary>
    public static Timeline Unpaused => MainLoop.Current.Unpaused;

    private static Timeline Game => MainLoop.Current.Game;

    /// <inheritdoc cref="Timeline.NextFrame"/>
    public static NextFrameAwaitable NextFrame() => Game.NextFrame();

    public static Task Frames(int count, CancellationToken cancellation = default) => Game.Frames(count, cancellation);

    public static Task Milliseconds(double milliseconds, CancellationToken cancellation = default) =>
        Game.Milliseconds(milliseconds, cancellation);

    public static Task Seconds(double seconds, CancellationToken cancellation = default) => Game.Seconds(seconds, cancellation);

    /// <inheritdoc cref="Timeline.Until"/>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) => Game.Until(condition, cancellation);
}
