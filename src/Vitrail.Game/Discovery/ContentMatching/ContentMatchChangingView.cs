namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>Holds the player until the launch data for the new country has been applied, or for 15 seconds.</summary>
public sealed class ContentMatchChangingView : DialogPage
{
    private const float LimitSeconds = 15;

    private float _timer;

    public override void Back()
    {
    }

    protected override void OnUpdate()
    {
        _timer += GameTime.Delta;
        if (!ContentMatchingMgr.Instance.IsChanging || _timer > LimitSeconds)
            Dismiss();
    }
}
