/*
 * Swings its node's scale from 1 to 1.1 and back, one second a cycle; disabling can stop it
 * midway, so enabling resets the scale.
 */
namespace Vitrail.Game.Home.Gallery;

/// <summary>Makes its node breathe while it is shown.</summary>
public sealed class GalleryEmptyAnimationController : Component
{
    private const float FullScale = 1.1f;
    private const float HalfBreathSeconds = 0.5f;

    protected override void OnEnabled()
    {
        Node.Scale = Vector2.One;
        Node.ScaleTo(FullScale, HalfBreathSeconds, Ease.InOutSine).Loop(yoyo: true);
    }

    protected override void OnDisabled() => Node.KillTweens();
}
