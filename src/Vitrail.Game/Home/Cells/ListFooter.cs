namespace Vitrail.Game.Home.Cells;

/// <summary>What a grid says at its end: more is coming, that was all, or there is nothing to show.</summary>
public sealed class ListFooter : Node
{
    public const float FooterHeight = 130;

    private readonly Node _loading = new Spinner();
    private readonly Node _ending = new Column(spacing: 8) { new Ornament(), Text.Of("list/ending", Theme.Caption, TextAlign.Centre) };
    private readonly Node? _empty;

    /// <summary>Docks itself to the bottom of the grid's content.</summary>
    /// <param name="empty">Shown in the upper part of the grid when it has no pictures.</param>
    public ListFooter(StaggeredGrid grid, Node? empty = null)
    {
        grid.Content.Add(this.With(_loading, _ending).DockBottom(FooterHeight));
        grid.Add(_empty = empty?.At(Anchor.Top, 0, -FooterHeight));
        Show(loading: true, ending: false, empty: false);
    }

    public void Show(bool loading, bool ending, bool empty)
    {
        (_loading.Active, _ending.Active) = (loading, ending);
        _empty?.Active = empty;
    }
}
