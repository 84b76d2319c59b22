namespace Vitrail.Engine.Scrolling;

// A vertical view can continue into another one inside it: moving towards the end first uses up the outer view and then the
// child; moving back first returns the child to its top. Drags, glides and the wheel all hand over without a break.
public partial class ScrollView
{
    private ScrollView? _nestedIn;

    /// <summary>The vertical view inside this one that takes over where this one ends.</summary>
    public ScrollView? Child
    {
        get => field is { IsRunning: true } ? field : null;
        set
        {
            if (field == value)
                return;
            field?._nestedIn = null;
            field = value;
            field?._nestedIn = this;
            StopMovement();
        }
    }

    /// <summary>Brings the view up to date at once, as its own next frame would, for a parent that has changed or moved it.</summary>
    public void UpdateByParent() => OnScrolled();

    /// <summary>Shares a movement out between this view and its child, and answers what is left for this view.</summary>
    private Vector2 OfferToChild(Vector2 delta)
    {
        if (Child is not { } child || delta.Y == 0)
            return delta;
        if (delta.Y > 0)
            return child.MoveWithinLimits(MoveWithinLimits(delta));

        // A pull past this view's end is undone before the child moves back.
        var stretch = new Vector2(0, Math.Clamp(Overshoot.Y, 0, -delta.Y));
        return child.MoveWithinLimits(delta + stretch) - stretch;
    }
}
