/*
 * Builds the tweens behind page shows and hides, and returns tasks that finish with them. PlayShow
 * and PlayHideTween first stop whatever still runs on the two nodes, then pick a pop, fade or
 * slide by kind. A show puts the nodes at its starting pose before tweening; a hide starts from
 * where they stand and leaves them at its end pose. The page base therefore restores the resting
 * pose before it calls PlayShow.
 */
namespace Vitrail.Game.UI.Framework;

/// <summary>The animations that pages share. Each fades a group and moves or scales a rectangle, which may be the same node.</summary>
public static class UIAnimHelper
{
    private const float SmallScale = 0.7f;
    private const float FadeInSeconds = 0.25f;
    private const float FadeOutSeconds = 0.2f;
    private const float SlideInSeconds = 0.45f;
    private const float SlideFadeInSeconds = 0.32f;
    private const float SlideOutSeconds = 0.35f;

    /// <summary>
    /// Negative Y lies below the resting place. Read at each use, so it follows the current screen
    /// height.
    /// </summary>
    private static float BelowScreen => -0.5f * Screen.Height;

    /// <summary>Stops both where they are, which releases whoever waits for them.</summary>
    public static void Stop(Node group, Node rect)
    {
        group.KillTweens();
        rect.KillTweens();
    }

    /// <summary>
    /// Expects the rect at rest: the horizontal slides take their destination from its present X,
    /// while SlideUp ends at Y 0. A kind without a case changes no pose and completes at once.
    /// </summary>
    public static Task PlayShow(UIShowAnim kind, Node group, Node rect)
    {
        Stop(group, rect);
        switch (kind)
        {
            case UIShowAnim.ScaleFade:
                return PopIn(group, rect, FadeInSeconds);
            case UIShowAnim.Fade:
                return FadeIn(group, FadeInSeconds).Task;
            case UIShowAnim.SlideUp:
                rect.Y = BelowScreen;
                return Tween.All(rect.MoveYTo(0, SlideInSeconds, Ease.OutExpo), FadeIn(group, SlideFadeInSeconds));
            case UIShowAnim.SlideLeft or UIShowAnim.SlideRight:
                return SlideHorizontalShow(rect, group, enterFromScreenLeft: kind == UIShowAnim.SlideLeft);
            default:
                return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Nothing is put back afterwards: a faded group keeps alpha 0 and a moved rect stays away
    /// until the next show resets them.
    /// </summary>
    public static Task PlayHideTween(UIHideAnim kind, Node group, Node rect)
    {
        Stop(group, rect);
        return kind switch
        {
            UIHideAnim.ScaleFade => PopOut(group, rect, FadeOutSeconds),
            UIHideAnim.Fade => group.FadeTo(0, FadeOutSeconds).Task,
            UIHideAnim.SlideDown => Tween.All(rect.MoveYTo(BelowScreen, SlideOutSeconds, Ease.InCubic), group.FadeTo(0, SlideOutSeconds)),
            UIHideAnim.SlideLeft or UIHideAnim.SlideRight =>
                SlideHorizontalHide(rect, group, exitToScreenLeft: kind == UIHideAnim.SlideLeft),
            _ => Task.CompletedTask,
        };
    }

    /// <param name="scale">How large the window stands once it is in.</param>
    public static Task PopIn(Node group, Node window, float seconds, float scale = 1)
    {
        window.Scale = new Vector2(SmallScale);
        return Tween.All(FadeIn(group, seconds), window.ScaleTo(scale, seconds, Ease.OutQuart));
    }

    public static Task PopOut(Node group, Node window, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.All(group.FadeTo(0, seconds), window.ScaleTo(SmallScale, seconds, ease));

    /// <summary>A short start and a long landing.</summary>
    public static Task SlideInFromRight(Node page)
    {
        // Set before the steps are built, since the first target is taken from it: a page 1000
        // wide starts at 1000, reaches 700 after 0.15 s and 0 after another 0.35 s.
        page.X = PageWidth(page);
        return SlideInTwoSteps(page, via: 0.7f * page.X, to: 0);
    }

    public static Task SlideOutToRight(Node page) => SlideInTwoSteps(page, via: 0.3f * PageWidth(page), to: PageWidth(page));

    public static Task SlideHorizontalShow(Node rect, Node group, bool enterFromScreenLeft)
    {
        // Remembered first, because the next line overwrites X with the starting place.
        var rest = rect.X;
        rect.X = GetShowStartAnchoredX(rect, enterFromScreenLeft);
        return Tween.All(rect.MoveXTo(rest, SlideInSeconds, Ease.OutExpo), FadeIn(group, SlideFadeInSeconds));
    }

    public static Task SlideHorizontalHide(Node rect, Node group, bool exitToScreenLeft) => Tween.All(
        rect.MoveXTo(GetHideTargetAnchoredX(rect, exitToScreenLeft), SlideOutSeconds, Ease.InCubic), group.FadeTo(0, SlideOutSeconds));

    /// <summary>
    /// Half the parent's width, so 540 under a parent 1080 wide. Without a parent, or with one not
    /// yet given a width, half the screen's width serves instead.
    /// </summary>
    public static float GetSlideDistance(Node rect) => (rect.Parent is { Width: > 0 } parent ? parent.Width : Screen.Width) / 2;

    public static float GetShowStartAnchoredX(Node rect, bool enterFromScreenLeft) =>
        PickAnchoredXByScreenSide(rect, rect.X, GetSlideDistance(rect), enterFromScreenLeft);

    public static float GetHideTargetAnchoredX(Node rect, bool exitToScreenLeft) =>
        PickAnchoredXByScreenSide(rect, rect.X, GetSlideDistance(rect), exitToScreenLeft);

    /// <summary>Of the two places at a distance from the rest, the one on that side of the screen, even under a mirrored parent.</summary>
    public static float PickAnchoredXByScreenSide(Node rect, float restX, float distance, bool pickScreenLeft)
    {
        // A negative factor means the parent is mirrored, so a larger X lies further left on
        // screen. With rest 0, distance 540 and the left side wanted, a factor of 1 gives -540 and
        // -1 gives 540. A factor of 0 tells no side and subtracts the distance.
        var screenXPerUnit = rect.Parent?.WorldMatrix.M11 ?? 1;
        return screenXPerUnit != 0 && screenXPerUnit < 0 == pickScreenLeft ? restX + distance : restX - distance;
    }

    /// <summary>In the units of the page's parent, in which it moves.</summary>
    private static float PageWidth(Node page) => page.Rect.Transform(page.LocalMatrix).Width;

    private static Task SlideInTwoSteps(Node page, float via, float to) =>
        Tween.Sequence(page).Then(page.MoveXTo(via, 0.15f, Ease.InQuart)).Then(page.MoveXTo(to, 0.35f, Ease.OutQuart)).Task;

    private static Tween FadeIn(Node group, float seconds)
    {
        // Also restarts a fade that was stopped halfway, so the group rises from 0 and not from
        // its last alpha.
        group.Alpha = 0;
        return group.FadeTo(1, seconds);
    }
}
