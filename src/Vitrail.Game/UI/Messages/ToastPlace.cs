namespace Vitrail.Game.UI.Messages;

/// <summary>
/// Where a page wants its toasts, when the usual place above the foot of the screen would cover its buttons: the toast stands
/// with the middle of its lower edge on this point. The place that came into sight last is used.
/// </summary>
public sealed class ToastPlace : Node
{
    private static readonly List<ToastPlace> InSight = [];

    public static ToastPlace? Current => InSight.Count > 0 ? InSight[^1] : null;

    protected override void OnEnabled() => InSight.Add(this);

    protected override void OnDisabled() => InSight.Remove(this);
}
