using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Result;

/// <summary>A finished picture in its gilt frame. Under the still image lies a canvas, on which the painting is replayed.</summary>
public sealed class ResultPicture : GiltFrame
{
    public const float Side = 595;
    private const float FrameWidth = 30;

    public ResultPicture()
        : base(Side + 2 * FrameWidth) => Insert(Children.Count - 1, Canvas.Inactive());

    public PictureView Canvas { get; } = new(Side);
}
