/*
 * Finds the node under a screen point by walking the tree down from the scene root, then climbs
 * from a node to the nearest one that handles a given kind of event. Callers chain the two,
 * passing the result of At to HandlerNode, which accepts null.
 */
namespace Vitrail.Engine.Input;

public static class HitTest
{
    /// <summary>The topmost hit target at a screen point that no clip hides.</summary>
    public static Node? At(Vector2 point) => Find(Scene.Root, point);

    /// <summary>The nearest node at or above this one that has a running <typeparamref name="T"/>.</summary>
    public static Node? HandlerNode<T>(Node? node)
        where T : class
    {
        while (node is not null && !Handles<T>(node))
            node = node.Parent;
        return node;
    }

    private static bool Handles<T>(Node node)
        where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T and Component { IsRunning: true })
                return true;
        }
        return node is T && node.IsRunning;
    }

    private static Node? Find(Node node, Vector2 pointInParent)
    {
        // A matrix without an inverse, such as a scale of zero, rules out the whole subtree.
        if (!node.Active || !node.AcceptsInput || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
            return null;
        var point = Vector2.Transform(pointInParent, toLocal);
        // Tested before the children, so the clip cuts them off too.
        if (node.Clip is { } clip && !node.Rect.Shrink(clip.Insets).Contains(point))
            return null;
        // Later children are asked first, and a hit in one wins over this node.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Find(node.Children[i], point) is { } hit)
                return hit;
        }
        // The negative shrink grows the rect by the margin.
        return node.IsHitTarget && node.Rect.Shrink(-node.HitMargin).Contains(point) ? node : null;
    }
}
