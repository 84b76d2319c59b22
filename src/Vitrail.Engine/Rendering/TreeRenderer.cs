/*
 * Walks a node tree depth first, drawing each graphic before its children so that they lie over
 * it. Inherited goes down by value, so a node's alpha and clip reach its subtree but not its
 * siblings. A graphic draws as a mesh if it can, otherwise through Skia. Clips are therefore kept
 * twice: on the canvas for Skia, and in Inherited for meshes.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>Draws a tree of nodes, passing alpha and clips down and skipping whatever cannot be seen.</summary>
internal readonly struct TreeRenderer(SKCanvas canvas, Framebuffer target)
{
    /// <summary>
    /// Half of one 8-bit step: nested alphas of 0.04 and 0.04 give 0.0016, below 0.00196, and the
    /// whole subtree is skipped.
    /// </summary>
    private const float Invisible = 0.5f / 255;

    private static readonly SKRoundRect RoundClip = new();
    /// <summary>
    /// Shared by all renderers, so a graphic is logged once in its lifetime; the weak keys do not
    /// keep it alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Graphic, Exception> Failed = [];

    /// <param name="toPixels">From the root's local space to the target's pixels, y up.</param>
    /// <param name="alpha">In place of the root's own.</param>
    public void Draw(Node root, Matrix3x2 toPixels, float? alpha = null)
    {
        Draw(root, toPixels, new Inherited(1, new Rect(Vector2.Zero, target.Size), null), alpha);
        Gpu.Current.UseGl();
    }

    private void Draw(Node node, Matrix3x2 toPixels, Inherited state, float? alpha = null)
    {
        // The override reaches the root only, since the calls for children pass none. The cap
        // stops a node from undoing its parent's fading.
        state = state with { Alpha = state.Alpha * Math.Min(alpha ?? node.Alpha, 1) };
        if (state.Alpha < Invisible)
            return;
        // A failed clip has saved nothing on the canvas, so returning without Restore keeps the
        // saves balanced.
        if (node.Clip is { } clip
            && !TryBeginClip(node.Rect.Shrink(clip.Insets).Transform(toPixels), clip.Radius * ScaleOf(toPixels), ref state))
        {
            return;
        }

        if (node is Graphic graphic)
            TryDrawGraphic(graphic, toPixels, state);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
                Draw(child, child.LocalMatrix * toPixels, state);
        }

        if (node.Clip is not null)
            canvas.Restore();
    }

    private void TryDrawGraphic(Graphic graphic, Matrix3x2 toPixels, in Inherited state)
    {
        // Undoes saves that a failing graphic left open, while the clips of its ancestors stay in
        // place.
        var saved = canvas.SaveCount;
        try
        {
            DrawGraphic(graphic, toPixels, state);
        }
        catch (Exception exception)
        {
            // It will most likely fail in every frame, and must not flood the log.
            canvas.RestoreToCount(saved);
            if (Failed.TryAdd(graphic, exception))
                Log.Exception(exception);
        }
    }

    private void DrawGraphic(Graphic graphic, Matrix3x2 toPixels, in Inherited state)
    {
        var rect = graphic.Rect;
        // Shrinking by a negative amount grows the rectangle, so a graphic whose overhang alone is
        // visible is still drawn.
        if (!rect.Shrink(-graphic.Overhang).Transform(toPixels).Overlaps(state.Visible))
            return;
        if (graphic is IMeshGraphic mesh && mesh.DrawMesh(Place(graphic, toPixels, state)))
            return;

        // Skia counts y downward, both in the node and on the target.
        var m = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Top) * toPixels * new Matrix3x2(1, 0, 0, -1, 0, target.Height);
        Gpu.Current.UseSkia();
        // SKMatrix takes its values row by row, hence M21 before M12. On a target 100 high, a node
        // whose top is at 80 starts at Skia's row 20.
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        graphic.Draw(new DrawContext(canvas, rect.Size, state.Alpha, ScaleOf(toPixels)));
    }

    private MeshPlacement Place(Graphic graphic, Matrix3x2 toPixels, in Inherited state)
    {
        var (tint, visible) = (graphic.Colour.Faded(state.Alpha), state.Visible);
        // Half-transparent red becomes (0.5, 0, 0, 0.5), premultiplied as the shaders expect. The
        // scissor counts y from the bottom, so its last value is the upper edge.
        return new MeshPlacement(target, toPixels)
        {
            Tint = new Vector4(tint.R, tint.G, tint.B, 1) * tint.A,
            Scissor = new SKRectI((int)visible.X, (int)visible.Y, (int)visible.Right, (int)visible.Top),
            RoundedClip = state.Rounded,
        };
    }

    /// <summary>
    /// On false, neither the state nor the canvas has changed; on true, the caller owes one
    /// Restore.
    /// </summary>
    private bool TryBeginClip(Rect pixels, float radius, ref Inherited state)
    {
        // On whole pixels a clip is a scissor, which costs nothing.
        pixels = Rect.FromCorners(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        var visible = pixels.Intersect(state.Visible);
        if (visible.Width <= 0 || visible.Height <= 0)
            return false;

        var bounds = new SKRect(pixels.X, target.Height - pixels.Top, pixels.Right, target.Height - pixels.Y);
        canvas.Save();
        // The bounds are already in target pixels, so a matrix left by an earlier graphic must not
        // apply.
        canvas.ResetMatrix();
        state = state with { Visible = visible };
        if (radius <= 0)
        {
            canvas.ClipRect(bounds);
            return true;
        }
        // A 40 by 20 clip asked for radius 15 gets 10, so opposite corners cannot overlap.
        radius = Math.Min(radius, Math.Min(pixels.Width, pixels.Height) / 2);
        RoundClip.SetRect(bounds, radius, radius);
        canvas.ClipRoundRect(RoundClip, antialias: true);
        // Uses the full rectangle rather than the visible part, so corners stay put when an
        // ancestor cuts some of it off.
        state = state with { Rounded = new RoundedBox(pixels.Centre, pixels.Size / 2, radius) };
        return true;
    }

    /// <summary>
    /// The root of the area's scale: stretching by 2 and 8 gives 4, and mirroring does not make it
    /// negative.
    /// </summary>
    private static float ScaleOf(Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));

    private readonly record struct Inherited(float Alpha, Rect Visible, RoundedBox? Rounded);
}
