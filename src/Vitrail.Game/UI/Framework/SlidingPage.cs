namespace Vitrail.Game.UI.Framework;

/// <summary>A full page that slides in from the right, and out to the right.</summary>
public abstract class SlidingPage : OneShotPage
{
    protected override Task AnimateIn() => UIAnimHelper.SlideInFromRight(AnimRect);

    protected override Task AnimateOut() => UIAnimHelper.SlideOutToRight(AnimRect);
}
