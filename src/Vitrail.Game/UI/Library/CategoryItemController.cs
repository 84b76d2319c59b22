namespace Vitrail.Game.UI.Library;

/// <summary>One tab of the library's bar.</summary>
public sealed class CategoryItemController : KitButton
{
    private const float WidthAddition = 80;
    private const float FadeDuration = 0.3f;

    private readonly Box _selectedImage = new Box(Theme.Primary, Box.Round).Fill().WithAlpha(0);
    private readonly Text _categoryName = new("", Theme.Chip) { IsRich = false };
    private Action<int>? _onClick;
    private int _index;

    public CategoryItemController()
    {
        HitMargin = 6;
        this.With(new Box(Theme.Card, Box.Round).Bordered(Theme.Hairline).Fill(), _selectedImage, _categoryName).High(Theme.ChipHeight);
    }

    public bool IsSelected { get; private set; }

    public string Title => _categoryName.Value;

    public void SetData(int index, string nameText, Action<int> onClick)
    {
        (_index, _categoryName.Value, _onClick) = (index, nameText, onClick);
        this.Wide(_categoryName.PreferredWidth + WidthAddition);
    }

    public void SetSelected(bool selected)
    {
        if (selected == IsSelected)
            return;
        IsSelected = selected;
        _selectedImage.FadeTo(selected ? 1 : 0, FadeDuration);
        _categoryName.Restyle(selected ? Theme.Chip.Strong().In(Theme.Card) : Theme.Chip, FadeDuration);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsSelected)
            _onClick?.Invoke(_index);
    }
}
