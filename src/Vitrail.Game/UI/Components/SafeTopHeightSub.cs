namespace Vitrail.Game.UI.Components;

/// <summary>Shortens its node by most of the safe area's top inset.</summary>
public sealed class SafeTopHeightSub : Component
{
    private const float InsetShare = 0.8f;

    private float _heightSource;

    public void ApplySafeArea() => Node.High(_heightSource + InsetShare * AppModel.Instance.SafeOffset.Top);

    protected override void OnCreated()
    {
        Bus.On<ComEventSafeAreaChanged>(_ => ApplySafeArea()).Until(this);
        _heightSource = Node.SizeDelta.Y;
        ApplySafeArea();
    }
}
