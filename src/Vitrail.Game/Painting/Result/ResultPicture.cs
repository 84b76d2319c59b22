using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Result;

/// <summary>A finished picture in its gilt frame. Under the still image lies a canvas, on which the painting is replayed.</summary>
public sealed class ResultPicture : GiltFrame
{
    public const float Side = 595;
    private const float FrameWidth = 30;

    public ResultPicture()
        : base(FramedSide) => Insert(Children.Count - 1, Canvas.Inactive());

    /// <summary>
    /// The frame and the finished picture, as the result page fades in and once it has, for the page that opens it to draw ahead:
    /// Skia draws the frame one way while it is see-through and another once it is not.
    /// </summary>
    public static IEnumerable<DrawAhead> DrawsAhead() =>
    [
        .. new[] { DrawAhead.FadingAlpha, 1 }.Select(alpha => DrawAhead.Of(new GiltFrame(FramedSide) { Alpha = alpha })),
        .. TextureImage.ReducedDrawsAhead(),
    ];

    public PictureView Canvas { get; } = new(Side);

    private static float FramedSide => Side + 2 * FrameWidth;
}
