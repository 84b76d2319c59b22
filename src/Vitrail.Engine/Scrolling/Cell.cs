namespace Vitrail.Engine.Scrolling;

/// <summary>A recycled node of a pager or grid.</summary>
public sealed class Cell
{
    internal Cell(string template, Node node) => (Template, Node, FollowsColumn) = (template, node, !node.HasFixedWidth);

    public string Template { get; }

    public Node Node { get; }

    /// <summary>The index that the cell shows.</summary>
    public int Index { get; internal set; }

    /// <summary>The room below the cell in a grid; without one, the grid's row spacing. Set it at every binding.</summary>
    public float? Gap { get; set; }

    /// <summary>How many columns wide the cell is drawn. It still fills only its own; fillers of its height stand in the others.</summary>
    public int Span { get; set; } = 1;

    /// <summary>Whether the grid decides the width, because the template has none.</summary>
    internal bool FollowsColumn { get; }

    /// <summary>The cell's node, or its component, of a type that its template is known to have.</summary>
    public T Get<T>()
        where T : class => Node.Require<T>();
}
