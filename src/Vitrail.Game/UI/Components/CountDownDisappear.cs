namespace Vitrail.Game.UI.Components;

/// <summary>Deactivates its node so many seconds after each time that it is enabled.</summary>
public sealed class CountDownDisappear(float disappearTime) : Component
{
    private float _disappearTimer;

    protected override void OnEnabled() => _disappearTimer = disappearTime;

    protected override void OnUpdate()
    {
        _disappearTimer -= GameTime.Delta;
        if (_disappearTimer <= 0)
            Node.Active = false;
    }
}
