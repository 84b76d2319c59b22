/*
 * Keeps the node trees and screen values that Scene and Screen reach through MainLoop.Current, and
 * passes app-wide events to the objects under Root.
 */
namespace Vitrail.Engine.Scenes;

/// <summary>The state behind <see cref="Scene"/> and <see cref="Screen"/>.</summary>
internal sealed class SceneGraph
{
    public SceneGraph(Timeline game, Timeline unpaused)
    {
        Root = Node.CreateRoot("Scene", game, new Vector2(540, 960));
        Offstage = Node.CreateRoot("Offstage", game, DesignFrame.DesignSize);
        // Having the highest order, it goes after every node already there when Scene.Add places
        // it.
        Overlay = new Canvas("Overlay", int.MaxValue) { SurvivesSceneLoad = true };
        Overlay.UseTimeline(unpaused);
    }

    public Node Root { get; }

    public Node Offstage { get; }

    public Canvas Overlay { get; }

    public bool NeedsRedraw { get; set; } = true;

    public float Density { get; set; } = 1;

    public float RefreshRate { get; set; } = 60;

    public Action? Resized { get; set; }

    /// <summary>Tells every running node and component, parents first.</summary>
    public void Broadcast<T>(T value, Action<SceneObject, T> tell)
    {
        // Copied first, so a hook may add or destroy nodes during the walk.
        foreach (var target in Root.FindAll<SceneObject>().ToList())
        {
            // Checked at each turn, as an earlier hook may have stopped this one.
            if (target.IsRunning)
                tell(target, value);
        }
    }
}
