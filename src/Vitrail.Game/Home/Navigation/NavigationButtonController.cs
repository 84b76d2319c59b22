/*
 * Draws a navigation bar button whose look depends on both selection and pointer state. Select
 * restyles the label and icon, then calls OnStateChanged, where the pill's fade is worked out from
 * both.
 */
namespace Vitrail.Game.Home.Navigation;

/// <summary>One button of the navigation bar: an icon that lights up on a pill, above its label.</summary>
public sealed class NavigationButtonController : Button
{
    private const float AnimationTime = 0.3f;
    private const float ScaleSelected = 1.06f;

    private readonly Box _imageSelected = new Box(Theme.Tint, Box.Round).Fill().WithAlpha(0);
    private readonly Icon _icon;
    private readonly Text _textButton;

    public NavigationButtonController(IconShape icon, string textKey)
    {
        _icon = new Icon(icon, 44, Theme.Secondary, Theme.Glow.WithAlpha(0));
        _textButton = Text.Of(textKey, Theme.Navigation).At(Anchor.Bottom, 0, 11);
        this.With(new Node { _imageSelected, _icon, Dot }.Sized(104, 60).At(Anchor.Top, 0, -11), _textButton).Grow().Named(textKey);
    }

    public Node Dot { get; } = new RedDot(-16, 1).Inactive();

    public bool IsSelected { get; private set; }

    public void Select(bool isSelected)
    {
        // Repeating the current state starts no animation. A new button is unselected, so
        // Select(false) on it does nothing.
        if (isSelected == IsSelected)
            return;
        IsSelected = isSelected;
        var style = isSelected ? Theme.Navigation.Strong().In(Theme.Primary) : Theme.Navigation;
        _textButton.Restyle(style, AnimationTime);
        _icon.ColourTo(style.Colour, AnimationTime);
        _icon.Animate(() => _icon.BodyColour, colour => _icon.BodyColour = colour, Theme.Glow.WithAlpha(isSelected ? 1 : 0), AnimationTime);
        _icon.ScaleTo(isSelected ? ScaleSelected : 1, AnimationTime / 2);
        OnStateChanged();
    }

    /// <summary>
    /// Selected or pressed gives 1, hovered alone 0.5, otherwise 0. Selection is tested first, so a
    /// selected button keeps its full pill when the pointer leaves.
    /// </summary>
    protected override void OnStateChanged() => _imageSelected.FadeTo(IsSelected || IsPressed ? 1 : IsHovered ? 0.5f : 0, AnimationTime);
}
