/*
 * Selects the tween of PlayHideTween; None, the default, hides without animation.
 */
namespace Vitrail.Game.UI.Framework;

public enum UIHideAnim
{
    None,
    ScaleFade,
    Fade,
    SlideDown,
    SlideLeft,
    SlideRight,
}
