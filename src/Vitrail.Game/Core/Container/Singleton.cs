namespace Vitrail.Game.Core.Container;

/// <summary>A process-wide object, created on first use. Any thread may ask for it; what it does is for the main loop.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;
    private static object? _lock;

    public static T Instance => LazyInitializer.EnsureInitialized(ref _instance, ref _lock, static () => new T());
}
