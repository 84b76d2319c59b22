namespace Vitrail.Game.UI.Components;

/// <summary>Moves the edges of a stretched node in, or out, by the insets of the screen's safe area.</summary>
public sealed class SafeAreaController : Component
{
    private const string LayerMark = "UILayer";

    /// <summary>Outward instead of inward.</summary>
    public bool Reversal { get; init; }

    /// <summary>Takes the top edge outward by half of the inset.</summary>
    public bool TopReversalHalf { get; init; }

    public bool ButtomReversalHalf { get; init; }

    public bool IgnoreTop { get; init; }

    public bool IgnoreBottom { get; init; }

    public void ApplySafeArea()
    {
        var insets = AppModel.Instance.SafeOffset;
        var direction = Reversal ? -1 : 1;
        var halves = !Node.Name.Contains(LayerMark, StringComparison.Ordinal);
        if (halves && ButtomReversalHalf)
            Node.OffsetMin = insets.Min * -0.5f;
        else if (!IgnoreBottom)
            Node.OffsetMin = insets.Min * direction;
        if (halves && TopReversalHalf)
            Node.OffsetMax = insets.Max * -0.5f;
        else if (!IgnoreTop)
            Node.OffsetMax = insets.Max * direction;
    }

    protected override void OnCreated() => Bus.On<ComEventSafeAreaChanged>(_ => ApplySafeArea()).Until(this);

    protected override void OnEnabled() => ApplySafeArea();
}
