/*
 * Gives each component type T one instance on a root node that survives scene loads, and makes a
 * new one when the last is no longer alive.
 */
namespace Vitrail.Game.Pending;

// TODO
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    public static T Instance => field is { IsAlive: true }
        ? field
        : field = Scene.Root.AddChild(new Node { SurvivesSceneLoad = true }).AddComponent(new T());
}
