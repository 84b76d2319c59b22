namespace Vitrail.Game.Pending;

// TODO
public sealed class LibraryController
{
    /// <summary>Completes once the library has built its categories and the page framework listens. Deep links wait for it.</summary>
    public static Task Started => Task.CompletedTask;
}
