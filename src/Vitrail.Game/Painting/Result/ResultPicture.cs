using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Result;

/// <summary>A finished picture in its gilt frame. Under the still image lies a canvas, on which the painting is replayed.</summary>
public sealed class ResultPicture : GiltFrame
{
    public const float Side = 595;
    private const float FrameWidth = 30;

    /// <summary>A page's fade draws below full strength.</summary>
    private const float FadingAlpha = 0.5f;

    private const int StandInSide = 8;
    private const int ReducedBy = 4;

    /// <summary>Edges between pixels, as the page's picture has them, which Skia smooths.</summary>
    private const float OffTheGrid = 0.5f;

    public ResultPicture()
        : base(FramedSide) => Insert(Children.Count - 1, Canvas.Inactive());

    /// <summary>
    /// The frame and the finished picture, as the result page fades in and once it has, for the page that opens it to draw ahead:
    /// Skia draws them one way while they are see-through and another once they are not, and the picture, opaque, reduced and with
    /// smoothed edges, its own way too.
    /// </summary>
    public static IEnumerable<DrawAhead> DrawsAhead()
    {
        var picture = FinishedStandIn is { IsAlive: true } kept
            ? kept
            : FinishedStandIn = new Texture(StandInSide, StandInSide, TextureFormat.RGB565) { Filter = TextureFilter.Mipmapped };
        return [.. new[] { FadingAlpha, 1 }.SelectMany(alpha => new Node[]
        {
            new GiltFrame(FramedSide) { Alpha = alpha },
            new TextureImage { Texture = picture, Alpha = alpha }.Sized(StandInSide / ReducedBy + OffTheGrid),
        }).Select(DrawAhead.Of)];
    }

    public PictureView Canvas { get; } = new(Side);

    private static float FramedSide => Side + 2 * FrameWidth;

    /// <summary>Stands for the finished picture, whose texture is made only once the last area is filled, and is shown reduced.</summary>
    private static Texture? FinishedStandIn { get; set; }
}
