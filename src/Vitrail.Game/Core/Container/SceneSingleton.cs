namespace Vitrail.Game.Core.Container;

/// <summary>A singleton that lives in the scene, to hear the frames and the app's life. It is made anew if it was destroyed.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    public static T Instance => field is { IsAlive: true } ? field : field = CreateSceneSingleton();

    /// <summary>Destroys the node that carries the singleton.</summary>
    public void Dispose() => Node.Destroy();

    private static T CreateSceneSingleton() =>
        Scene.Root.FindAll<T>(includeInactive: true).FirstOrDefault(found => found.IsAlive)
        ?? Scene.Add(new Node($"Singleton of {typeof(T).Name}") { SurvivesSceneLoad = true }).AddComponent(new T());
}
