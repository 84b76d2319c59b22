namespace Vitrail.Game.UI.Framework;

public static class HomeLayout
{
    /// <summary>A home page: the screen above the navigation bar, on the main scene's paper ground.</summary>
    public static Node Page(Node content, params ReadOnlySpan<SceneObject?> components) =>
        new Node { new DesignFrame { new Node { content }.Fill(new Insets(Bottom: Theme.NavigationHeight)) } }.Fill().With(components);
}
