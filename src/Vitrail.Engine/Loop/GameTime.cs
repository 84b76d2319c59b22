namespace Vitrail.Engine.Loop;

/// <summary>The game's frames. They stop while the app is paused; <see cref="Clock"/> does not.</summary>
public static class GameTime
{
    public static int Frame => MainLoop.Current.Game.Frame;

    /// <summary>The length of the current frame in seconds.</summary>
    public static float Delta => MainLoop.Current.Game.Delta;

    /// <summary>Seconds that the game has run, at the start of the current frame.</summary>
    public static float Now => (float)MainLoop.Current.Game.Now;
}
