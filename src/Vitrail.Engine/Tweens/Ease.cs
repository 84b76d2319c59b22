/*
 * Names the curves for Easing.At, which returns the time unchanged for Linear.
 */
namespace Vitrail.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    OutExpo,
    InBack,
    OutBack,
    OutBounce,
}
