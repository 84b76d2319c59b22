/*
 * Shows a category's name as a chip and reports its index when clicked while unselected. The click
 * does not select it; that is left to SetSelected.
 */
namespace Vitrail.Game.UI.Library;

/// <summary>One tab of the library's bar.</summary>
public sealed class CategoryItemController : Chip
{
    private const float WidthAddition = 80;
    private const float FadeDuration = 0.3f;

    private Action<int>? _onClick;
    private int _index;

    public string Title => Label.Value;

    public void SetData(int index, string nameText, Action<int> onClick)
    {
        (_index, Label.Value, _onClick) = (index, nameText, onClick);
        // Needs the new text in place first: a label 120 wide gives a chip of 200.
        this.Wide(Label.PreferredWidth + WidthAddition);
    }

    public void SetSelected(bool selected)
    {
        if (selected != IsSelected)
            Select(selected, FadeDuration);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsSelected)
            _onClick?.Invoke(_index);
    }
}
