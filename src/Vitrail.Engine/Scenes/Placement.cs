namespace Vitrail.Engine.Scenes;

/// <summary>
/// Places nodes inside layouts. Every method hands its node back: <c>new Icon(…).Sized(48).At(Anchor.TopRight, -28, -28)</c>.
/// </summary>
public static class Placement
{
    extension<T>(T node)
        where T : Node
    {
        /// <summary>Fixes the size. A 0 leaves that axis to the content, or to the row or column around the node.</summary>
        public T Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Sized(width, node.SizeDelta.Y);

        public T High(float height) => node.Sized(node.SizeDelta.X, height);

        /// <summary>Puts the node's own point of that name on the parent's, moved by x to the right and y upward.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
            return node.Offset(x, y);
        }

        /// <summary>Puts the node's centre on a point of the parent, moved by x to the right and y upward.</summary>
        public T CentredAt(Vector2 anchor, float x = 0, float y = 0) => node.At(anchor, x, y).Pivoted(Anchor.Centre);

        public T Offset(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        /// <summary>Covers the parent, less the insets.</summary>
        public T Fill(Insets insets = default)
        {
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.OffsetMin = new Vector2(insets.Left, insets.Bottom);
            node.OffsetMax = new Vector2(-insets.Right, -insets.Top);
            return node;
        }

        /// <summary>Spans the parent's width along its top edge. Without a height the node keeps its own, or its content's.</summary>
        public T DockTop(float? height = null, float inset = 0, float sides = 0) => node.Across(1, -inset, height, sides);

        /// <summary>Spans the parent's width along its bottom edge. Without a height the node keeps its own, or its content's.</summary>
        public T DockBottom(float? height = null, float inset = 0, float sides = 0) => node.Across(0, inset, height, sides);

        /// <summary>Spans the parent's width through its middle, moved upward by y.</summary>
        public T DockMiddle(float? height = null, float y = 0, float sides = 0) => node.Across(0.5f, y, height, sides);

        /// <summary>Spans the parent's height along its left edge. Without a width the node keeps its own, or its content's.</summary>
        public T DockLeft(float? width = null, float inset = 0) => node.Upright(0, inset, width);

        /// <summary>Spans the parent's height along its right edge. Without a width the node keeps its own, or its content's.</summary>
        public T DockRight(float? width = null, float inset = 0) => node.Upright(1, -inset, width);

        /// <summary>Takes a share of the room left over in a row or column.</summary>
        public T Grow(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        /// <summary>Keeps the node out of its parent's row, column or grid: for backgrounds and badges.</summary>
        public T Floating()
        {
            node.IgnoresLayout = true;
            return node;
        }

        public T Clipped(float radius = 0, Insets insets = default)
        {
            node.Clip = new Clip(insets, radius);
            return node;
        }

        /// <summary>Stops the pointer, so that nothing behind the node is hit.</summary>
        public T Blocking()
        {
            node.IsHitTarget = true;
            return node;
        }

        public T Inactive()
        {
            node.Active = false;
            return node;
        }

        public T WithAlpha(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Adds children and components.</summary>
        public T With(params ReadOnlySpan<SceneObject?> parts)
        {
            foreach (var part in parts)
            {
                if (part is Component component)
                    node.Add(component);
                else
                    node.Add(part as Node);
            }
            return node;
        }

        private T Across(float level, float y, float? height, float sides)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(0, level), new Vector2(1, level), new Vector2(0.5f, level));
            return node.Sized(-2 * sides, height ?? node.SizeDelta.Y).Offset(0, y);
        }

        private T Upright(float side, float x, float? width)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (new Vector2(side, 0), new Vector2(side, 1), new Vector2(side, 0.5f));
            return node.Sized(width ?? node.SizeDelta.X, 0).Offset(x, 0);
        }
    }
}
