namespace Vitrail.Game.Home.Library;

/// <summary>One tab of the library's bar.</summary>
public sealed class CategoryItemController : Chip
{
    /// <summary>How long a tab takes to show that it is selected, or no longer.</summary>
    public const float FadeDuration = 0.3f;

    private const float WidthAddition = 80;

    private Action<int>? _onClick;
    private int _index;

    public string Title => Label.Value;

    public void SetData(int index, string nameText, Action<int> onClick)
    {
        (_index, Label.Value, _onClick) = (index, nameText, onClick);
        this.Wide(Label.PreferredWidth + WidthAddition);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsSelected)
            _onClick?.Invoke(_index);
    }
}
