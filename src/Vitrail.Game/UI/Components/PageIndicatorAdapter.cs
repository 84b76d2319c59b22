namespace Vitrail.Game.UI.Components;

/// <summary>
/// Marks the page of a pager that is in view, with one mark for each page under its node. The marks are choices of the kit,
/// tabs or chips, so the page in focus is the one selected.
/// </summary>
public sealed class PageIndicatorAdapter(Func<int, Choice> item) : Component
{
    private readonly List<Choice> _items = [];

    /// <summary>How long a mark takes to change from resting to in focus, or back.</summary>
    public float ChangeSeconds { get; init; } = 0.2f;

    public IReadOnlyList<Choice> Items => _items;

    /// <summary>Puts count new marks in place of the old ones, with the mark at def in focus at once (none when out of range).</summary>
    public void Init(int count, int def)
    {
        _items.ForEach(mark => mark.Destroy());
        _items.Clear();
        for (var index = 0; index < count; index++)
        {
            var mark = Node.AddChild(item(index));
            mark.Select(index == def, seconds: 0);
            _items.Add(mark);
        }
    }

    public void SetFocus(int index)
    {
        foreach (var (position, mark) in _items.Index())
        {
            if (mark.IsSelected != (position == index))
                mark.Select(position == index, ChangeSeconds);
        }
    }
}
