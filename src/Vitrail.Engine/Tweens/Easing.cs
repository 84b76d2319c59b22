namespace Vitrail.Engine.Tweens;

public static class Easing
{
    /// <summary>Makes the back curves overshoot by a tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The curve's value at a time from 0 to 1. Every curve starts at 0 and ends at 1.</summary>
    public static float At(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.OutSine => float.SinPi(t / 2),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => Mirrored(Ease.InQuad, t),
            Ease.InOutQuad => InAndOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Mirrored(Ease.InCubic, t),
            Ease.InOutCubic => InAndOut(Ease.InCubic, t),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Mirrored(Ease.InQuart, t),
            Ease.OutExpo => 1 - float.Exp2(-10 * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Mirrored(Ease.InBack, t),
            Ease.OutBounce => Bounce(t),
            _ => t,
        },
    };

    private static float Mirrored(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    private static float InAndOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    /// <summary>A fall that lasts one beat, then three bounces, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var beats = t * 2.75f;
        var (peak, halfWidth) = beats switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (beats - peak) * (beats - peak);
    }
}
