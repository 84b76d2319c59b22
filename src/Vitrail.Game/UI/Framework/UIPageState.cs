/*
 * Names four stages of a page's visibility; Idle is the default value.
 */
namespace Vitrail.Game.UI.Framework;

public enum UIPageState
{
    Idle,
    Showing,
    Shown,
    Hiding,
}
