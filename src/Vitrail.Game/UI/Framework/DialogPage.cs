namespace Vitrail.Game.UI.Framework;

/// <summary>A dialog that fades in while its window grows, and leaves the same way. The layout names the window as its anim target.</summary>
public abstract class DialogPage(float hideSeconds = 0.25f, Ease hideEase = Ease.OutQuad) : OneShotPage
{
    private const float ShowSeconds = 0.3f;

    private Node Window => AnimTarget ?? Node;

    protected override Task AnimateIn() => UIAnimHelper.PopIn(Node, Window, ShowSeconds);

    protected override Task AnimateOut() => UIAnimHelper.PopOut(Node, Window, hideSeconds, hideEase);
}
