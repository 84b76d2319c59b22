namespace Vitrail.Engine.Rendering;

/// <summary>Draws nodes into render targets rather than onto the screen.</summary>
public static class Offscreen
{
    /// <summary>Replaces a target's content with a node's tree, the node's rectangle stretched over all of it.</summary>
    public static void Render(Node node, RenderTarget target)
    {
        var rect = node.Rect;
        target.Clear();
        new TreeRenderer(target.SkiaCanvas, target.Framebuffer)
            .Draw(node, Matrix3x2.CreateTranslation(-rect.Min) * Matrix3x2.CreateScale(target.Size / rect.Size));
        target.NoteContentChanged();
    }

    /// <summary>A picture of a node's tree. It need not be on the screen: see <see cref="Scene.Offstage"/>.</summary>
    public static Pixels Capture(Node node, int width, int height, TextureFormat format = TextureFormat.RGB24)
    {
        using var target = new RenderTarget(width, height, format);
        Render(node, target);
        return target.ReadPixels();
    }

    public static Pixels Screenshot() => Capture(Scene.Root, Screen.Width, Screen.Height);
}
