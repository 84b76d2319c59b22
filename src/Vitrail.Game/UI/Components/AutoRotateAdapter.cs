namespace Vitrail.Game.UI.Components;

/// <summary>Spins its node, by so many degrees a second anticlockwise.</summary>
public sealed class AutoRotateAdapter(float speed) : Component
{
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + speed * GameTime.Delta) % 360;
}
