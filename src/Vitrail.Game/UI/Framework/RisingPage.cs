namespace Vitrail.Game.UI.Framework;

/// <summary>A dialog or sheet that fades in while its window rises from below, and sinks away again.</summary>
/// <param name="travel">How far below its place the window starts.</param>
public abstract class RisingPage(float travel) : OneShotPage
{
    private const float FadeSeconds = 0.4f;
    private const float FurtherWhenLeaving = 630;

    protected override bool CallsBackWhenHidden => true;

    private Node Window => (Node as BottomSheet)?.Window ?? AnimRect;

    protected override Task AnimateIn()
    {
        (Node.Alpha, Window.Y) = (0, -travel);
        return Move(alpha: 1, via: -0.75f * travel, to: 0);
    }

    protected override Task AnimateOut() => Move(alpha: 0, via: -0.25f * travel, to: -travel - FurtherWhenLeaving);

    private Task Move(float alpha, float via, float to) => Tween.All(
        Node.FadeTo(alpha, FadeSeconds),
        Tween.Sequence(Window).Then(Window.MoveYTo(via, 0.1f, Ease.InQuart)).Then(Window.MoveYTo(to, 0.3f, Ease.OutQuart)));
}
