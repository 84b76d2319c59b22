using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Swatches;

/// <summary>The palette: a strip with a swatch for each colour that is not finished.</summary>
public sealed class GamingGroupListController()
    : ScrollView(ScrollAxes.Horizontal, new Row(padding: Insets.Symmetric(horizontal: 15), align: Align.Stretch))
{
    /// <summary>So many swatches are built before the page shows, and the rest afterwards.</summary>
    private const int FirstBuild = 10;
    private const float ScrollSeconds = 1;

    /// <summary>One slot for each group built so far; empty for one that was finished already.</summary>
    private readonly List<GamingGroupItemController?> _groupItems = [];
    private LevelGroupData[] _groups = [];
    private Action<int, eGroupClickType>? _onSelectGroup;
    private int _selectedIndex = -1;

    public void Init(LevelGroupData[] groups, Action<int, eGroupClickType> onSelectGroup)
    {
        (_groups, _onSelectGroup) = (groups, onSelectGroup);
        InitGroups(FirstBuild);
        TrySelectNewGroup(ConfigModel.Instance.SettingAutoSwitchColor);
    }

    public void DelayInit() => InitGroups(int.MaxValue);

    /// <summary>The swatch of the colour with this number, while there is one.</summary>
    public GamingGroupItemController? ItemOf(int index) =>
        _groupItems.ElementAtOrDefault(index - 1) is { IsRemove: false } item ? item : null;

    public void SetGroupFocus(int index)
    {
        if (index != _selectedIndex)
            OnSelectGroupByType(index, eGroupClickType.init);
    }

    public void RemoveSelectedItem() => ItemOf(_selectedIndex)?.RemoveThis();

    public void TrySelectNewGroup(bool autoSwitch)
    {
        if (autoSwitch)
            SelectNewGroup();
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        Content.KillTweens();
        base.OnDragBegin(pointer);
    }

    public override bool OnWheel(Vector2 position, Vector2 notches)
    {
        Content.KillTweens();
        return base.OnWheel(position, notches);
    }

    /// <summary>The next unfinished colour after the selected one, or else the nearest before it.</summary>
    private void SelectNewGroup()
    {
        var left = _groups.Where(group => !group.IsFinished).Select(group => group.Index).ToList();
        if (left.Count > 0)
            OnSelectGroupByType(left.FirstOrDefault(index => index > _selectedIndex, left[^1]), eGroupClickType.init);
    }

    private void OnClickGroup(int index) => OnSelectGroupByType(index, eGroupClickType.click);

    private void OnSelectGroupByType(int index, eGroupClickType type)
    {
        if (index > _groupItems.Count)
            DelayInit();
        _onSelectGroup?.Invoke(index, type);
        ItemOf(_selectedIndex)?.SetSelect(false);
        _selectedIndex = index;
        if (ItemOf(index) is not { } item)
            return;
        item.SetSelect(true);
        SetGroupScrollTo(item);
    }

    private void SetGroupScrollTo(Node item)
    {
        StopMovement();
        Content.KillTweens();
        Content.MoveTo(PositionCentring(item), ScrollSeconds, Ease.InOutCubic);
    }

    private void InitGroups(int most)
    {
        for (var built = 0; built < most && _groupItems.Count < _groups.Length;)
        {
            var group = _groups[_groupItems.Count];
            _groupItems.Add(group.IsFinished
                ? null
                : Content.AddChild(new GamingGroupItemController(group, () => OnClickGroup(group.Index))));
            built += group.IsFinished ? 0 : 1;
        }
    }
}
