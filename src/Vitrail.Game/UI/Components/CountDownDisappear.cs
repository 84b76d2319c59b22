namespace Vitrail.Game.UI.Components;

/// <summary>
/// Hides its node so many seconds after each time that it is enabled: by deactivating it, or in the node's own way when one is
/// given, such as sliding it out first.
/// </summary>
public sealed class CountDownDisappear(float disappearTime, Action? disappear = null) : Component
{
    private float _disappearTimer;
    private bool _isUp;

    /// <summary>Counted from the next time that the node is enabled.</summary>
    public float DisappearTime { get; set; } = disappearTime;

    protected override void OnEnabled() => (_disappearTimer, _isUp) = (DisappearTime, false);

    protected override void OnUpdate()
    {
        _disappearTimer -= GameTime.Delta;
        if (_isUp || _disappearTimer > 0)
            return;
        _isUp = true;
        if (disappear is null)
            Node.Active = false;
        else
            disappear();
    }
}
