namespace Vitrail.Engine.Kit;

/// <summary>
/// A soft foot for a vertical scroll view, in the colour of the ground behind it, that shows while more of the content lies
/// below: it tells that the text goes on, and no line ends the view cut through.
/// </summary>
public sealed class ScrollFade : Box
{
    private const float Length = 96;

    private readonly ScrollView _view;

    public ScrollFade(ScrollView view, Colour ground)
        : base(Gradient.Vertical(ground.WithAlpha(0), ground))
    {
        _view = view;
        this.DockBottom(Length);
    }

    protected override void OnLateUpdate()
    {
        var shown = Math.Clamp(_view.HiddenBelow / Length, 0, 1);
        if (Alpha != shown)
            Alpha = shown;
    }
}
