/*
 * Gets or adds components on a node, and ties a registration's end to its owner's destruction.
 */
namespace Vitrail.Game.Core.Container;

public static class ComponentExtensions
{
    public static T GetOrAddComponent<T>(this Node node) where T : Component, new() => node.Get<T>() ?? node.AddComponent(new T());

    /// <summary>Ends a registration when a node or component is destroyed.</summary>
    public static void Until(this IDisposable registration, SceneObject owner)
    {
        if (owner.IsAlive)
        {
            owner.Destroyed += registration.Dispose;
        }
        else
        {
            // A dead owner has no destruction left to wait for, so the registration ends at once.
            registration.Dispose();
        }
    }
}
