namespace Vitrail.Engine.Widgets;

/// <summary>Spins its node, by so many degrees a second anticlockwise, while any of it is on the screen.</summary>
public sealed class AutoRotateAdapter(float speed) : Component
{
    protected override void OnUpdate()
    {
        // One that has scrolled out of sight must not keep the screen redrawing.
        if (Node.WorldRect.Overlaps(Screen.SafeArea))
            Node.Rotation = (Node.Rotation + speed * Timeline.Delta) % 360;
    }
}
