/*
 * Shows one choice as a button whose background fades in and whose label changes style when it is
 * selected. A click only runs the callback given to Init; the look and IsSelected change through
 * Select, which Init also calls for the starting state.
 */
namespace Vitrail.Game.UI.Gallery;

/// <summary>One half of the switch above the gallery's lists.</summary>
public sealed class GallerySwitcherController : Button
{
    private const float ChangeSeconds = 0.2f;

    private static readonly TextStyle Normal = Theme.Body.In(Theme.Secondary);
    private static readonly TextStyle Selected = Theme.Body.Strong().In(Theme.Primary);

    private readonly Box _imageSelected = new Box(Theme.Card, Box.Round, Theme.Resting).Fill().WithAlpha(0);
    private readonly Text _textName;

    public GallerySwitcherController(string textKey) => this.With(_imageSelected, _textName = Text.Of(textKey, Normal));

    public bool IsSelected { get; private set; }

    public void Init(Action onClick, bool defaultSelected)
    {
        // Adds a handler and replaces none, so a second Init would make one click run both
        // callbacks.
        Clicked += onClick;
        Select(defaultSelected);
    }

    public void Select(bool isSelected)
    {
        IsSelected = isSelected;
        _imageSelected.FadeTo(isSelected ? 1 : 0, ChangeSeconds);
        _textName.Restyle(isSelected ? Selected : Normal, ChangeSeconds);
    }
}
