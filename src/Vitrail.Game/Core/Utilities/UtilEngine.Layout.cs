/*
 * Maps a named layout preset to the pair of anchors, minimum and maximum, that a node takes from
 * it.
 */
namespace Vitrail.Game.Core.Utilities;

public static partial class UtilEngine
{
    public enum AnchorPresets
    {
        /// <summary>
        /// The first nine presets give both anchors the same point, so the node is pinned there and
        /// does not stretch with its parent.
        /// </summary>
        TopLeft,
        TopCenter,
        TopRight,
        MiddleLeft,
        MiddleCenter,
        MiddleRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
        BottomStretch,
        /// <summary>
        /// The stretch presets set the two anchors apart: this one runs from BottomLeft to TopLeft,
        /// so the node follows the parent's height along its left edge.
        /// </summary>
        VertStretchLeft,
        VertStretchRight,
        VertStretchCenter,
        HorStretchTop,
        HorStretchMiddle,
        HorStretchBottom,
        /// <summary>
        /// Has no arm of its own in SetAnchor: it takes the default one, BottomLeft to TopRight, as
        /// would a value outside the enum.
        /// </summary>
        StretchAll,
    }

    /// <summary>Sets the anchors alone: the pivot, position and size delta stay.</summary>
    public static void SetAnchor(Node node, AnchorPresets preset) => (node.AnchorMin, node.AnchorMax) = preset switch
    {
        AnchorPresets.TopLeft => (Anchor.TopLeft, Anchor.TopLeft),
        AnchorPresets.TopCenter => (Anchor.Top, Anchor.Top),
        AnchorPresets.TopRight => (Anchor.TopRight, Anchor.TopRight),
        AnchorPresets.MiddleLeft => (Anchor.Left, Anchor.Left),
        AnchorPresets.MiddleCenter => (Anchor.Centre, Anchor.Centre),
        AnchorPresets.MiddleRight => (Anchor.Right, Anchor.Right),
        AnchorPresets.BottomLeft => (Anchor.BottomLeft, Anchor.BottomLeft),
        AnchorPresets.BottomCenter => (Anchor.Bottom, Anchor.Bottom),
        AnchorPresets.BottomRight => (Anchor.BottomRight, Anchor.BottomRight),
        AnchorPresets.VertStretchLeft => (Anchor.BottomLeft, Anchor.TopLeft),
        AnchorPresets.VertStretchRight => (Anchor.BottomRight, Anchor.TopRight),
        AnchorPresets.VertStretchCenter => (Anchor.Bottom, Anchor.Top),
        AnchorPresets.HorStretchTop => (Anchor.TopLeft, Anchor.TopRight),
        AnchorPresets.HorStretchMiddle => (Anchor.Left, Anchor.Right),
        AnchorPresets.HorStretchBottom or AnchorPresets.BottomStretch => (Anchor.BottomLeft, Anchor.BottomRight),
        _ => (Anchor.BottomLeft, Anchor.TopRight),
    };
}
