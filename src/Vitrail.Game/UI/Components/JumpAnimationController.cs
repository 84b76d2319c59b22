/*
 * Swings its node 5 units either side of its height at creation, one cycle taking about 0.63
 * seconds.
 */
namespace Vitrail.Game.UI.Components;

/// <summary>Bobs its node up and down.</summary>
public sealed class JumpAnimationController : Component
{
    private const float Height = 5;
    private const float RadiansPerSecond = 10;

    private float _defaultPosY;
    private float _timer;

    protected override void OnCreated() => _defaultPosY = Node.Y;

    protected override void OnUpdate()
    {
        _timer += GameTime.Delta;
        // Worked out from the stored height, so offsets never add up.
        Node.Y = _defaultPosY + Height * MathF.Sin(RadiansPerSecond * _timer);
    }
}
