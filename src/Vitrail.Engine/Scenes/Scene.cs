namespace Vitrail.Engine.Scenes;

/// <summary>The tree that is on the screen.</summary>
public static class Scene
{
    /// <summary>The screen, in pixels. Its children are canvases and nodes that only carry components.</summary>
    public static Node Root => Graph.Root;

    /// <summary>A canvas above everything, for what stands in for the system's own windows. It runs on while the game is paused.</summary>
    public static Canvas Overlay => Graph.Overlay;

    /// <summary>A living parent that is never shown, for trees that are rendered off screen.</summary>
    public static Node Offstage => Graph.Offstage;

    /// <summary>Whether anything visible has changed since <see cref="MarkDrawn"/>.</summary>
    public static bool NeedsRedraw => Graph.NeedsRedraw;

    internal static SceneGraph Graph => MainLoop.Current.Graph;

    public static void RequestRedraw() => Graph.NeedsRedraw = true;

    public static void MarkDrawn() => Graph.NeedsRedraw = false;

    /// <summary>Brings a tree to life at the top of the scene; a canvas goes to the place that its order gives it.</summary>
    public static T Add<T>(T node)
        where T : Node
    {
        Root.Insert(Root.Children.Count(other => OrderOf(other) <= OrderOf(node)), node);
        return node;
    }

    /// <summary>Replaces everything that does not survive a scene load.</summary>
    public static void Load(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in Root.Children.Where(node => !node.SurvivesSceneLoad).ToList())
            node.Destroy();
        foreach (var node in nodes)
            Add(node);
    }

    private static int OrderOf(Node node) => node is Canvas canvas ? canvas.Order : 0;
}
