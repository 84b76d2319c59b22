/*
 * Names the ways a page can appear; None is the default value.
 */
namespace Vitrail.Game.UI.Framework;

public enum UIShowAnim
{
    None,
    ScaleFade,
    Fade,
    SlideUp,
    SlideLeft,
    SlideRight,
}
