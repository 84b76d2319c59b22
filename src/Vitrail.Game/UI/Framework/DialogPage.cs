namespace Vitrail.Game.UI.Framework;

/// <summary>A dialog that fades in while its window grows, and leaves the same way.</summary>
public abstract class DialogPage(float hideSeconds = 0.25f, Ease hideEase = Ease.OutQuad) : OneShotPage
{
    private const float ShowSeconds = 0.3f;

    /// <summary>How large the window stands once it is in.</summary>
    protected virtual float ShownScale => 1;

    protected override Task AnimateIn() => UIAnimHelper.PopIn(Node, AnimRect, ShowSeconds, ShownScale);

    protected override Task AnimateOut() => UIAnimHelper.PopOut(Node, AnimRect, hideSeconds, hideEase);
}
