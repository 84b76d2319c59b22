namespace Vitrail.Game.Painting.Guiding;

/// <summary>A hand that taps again and again on a point that it follows, such as a number on the moving canvas.</summary>
public sealed class GuideHand : Node
{
    private const float BeatSeconds = 0.55f;

    /// <summary>From the point, where the fingertip rests between taps: towards the wrist, as a hand lifts.</summary>
    private static readonly Vector2 Lifted = new(18, -30);

    private static readonly Art Hand = new Art(120, 150)
        .Pane(
            "M30 16a10 10 0 0 1 20 0V56a9.5 9.5 0 0 1 19 3a9.5 9.5 0 0 1 19 5a9.5 9.5 0 0 1 19 7V98C107 112 100 120 96 128H44"
            + "C38 116 22 106 8 84C2 73 15 66 22 75L30 85Z",
            Theme.Cream, Theme.Ink, 4)
        .Stroke("M50 56V74M69 60V77M88 65V80", Theme.Ink, 3.5f)
        .Pane(Art.Rounded(39, 125, 62, 20, 6), Theme.Primary, Theme.Ink, 4);

    private readonly Arc _ripple = new Arc(Theme.Gold, thickness: 6).Sized(110);

    // Pivoted on the fingertip.
    private readonly Image _hand = new(Hand) { Pivot = new Vector2(1f / 3, 0.96f), Rotation = 24 };
    private Func<Vector2>? _point;

    public GuideHand() => this.With(_ripple, _hand).Inactive();

    /// <param name="point">Where to tap on the screen, asked anew every frame.</param>
    public void TapOn(Func<Vector2> point)
    {
        _point = point;
        Follow();
        Active = true;
    }

    protected override void OnEnabled()
    {
        (_hand.AnchoredPosition, _ripple.Scale, _ripple.Alpha) = (Lifted, new Vector2(0.4f), 1);
        _hand.MoveTo(Vector2.Zero, BeatSeconds, Ease.InOutSine).Loop(yoyo: true);
        _ripple.ScaleTo(1.2f, 2 * BeatSeconds).Loop();
        _ripple.FadeTo(0, 2 * BeatSeconds, Ease.InQuad).Loop();
    }

    protected override void OnLateUpdate() => Follow();

    protected override void OnDisabled()
    {
        _hand.KillTweens();
        _ripple.KillTweens();
    }

    private void Follow()
    {
        if (_point is { } point)
            WorldPosition = point();
    }
}
