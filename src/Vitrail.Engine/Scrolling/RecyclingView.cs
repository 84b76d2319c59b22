namespace Vitrail.Engine.Scrolling;

/// <summary>A scroll view over a counted list that keeps alive only the cells near the view, made from named templates.</summary>
public abstract class RecyclingView(ScrollAxes axes) : ScrollView(axes)
{
    private readonly Dictionary<string, (Func<Node> Create, Stack<Cell> Spare)> _templates = [];
    private readonly List<Cell> _shown = [];
    private readonly List<Cell> _retired = [];
    private Func<int, Cell?>? _provide;
    private Cell? _rebinding;
    private bool _updating;
    private bool _updateAgain;
    private bool _refreshWanted;

    public int Count { get; private set; }

    public bool IsInitialised => _provide is not null;

    /// <summary>The living cells, in no particular order.</summary>
    public IReadOnlyList<Cell> ShownCells => _shown;

    /// <summary>At the top, or left, end.</summary>
    public RecycleMargin Leading { get; set; } = RecycleMargin.Default;

    public RecycleMargin Trailing { get; set; } = RecycleMargin.Default;

    public void AddTemplate(string name, Func<Node> create) => _templates[name] = (create, []);

    /// <param name="provide">Binds a <see cref="NewCell"/> to an index. It may answer no cell, and may change the count.</param>
    public void Init(int count, Func<int, Cell?> provide)
    {
        _provide = provide;
        SetCount(count);
    }

    /// <summary>A recycled or new cell of a template, active and in the content. For the cell callback only.</summary>
    public Cell NewCell(string template)
    {
        var cell = TakeCell(template);
        (cell.Gap, cell.Span, cell.Node.Active) = (null, 1, true);
        return cell;
    }

    /// <summary>Takes a new count without moving.</summary>
    public void SetCount(int count)
    {
        Count = Math.Max(count, 0);
        OnCountChanged();
        UpdateCells();
    }

    /// <summary>Asks the callback again for every living cell. An index that keeps its template keeps its node.</summary>
    public void RefreshShown()
    {
        _refreshWanted = true;
        UpdateCells();
    }

    public Cell? ShownCell(int index)
    {
        foreach (var cell in _shown)
        {
            if (cell.Index == index)
                return cell;
        }
        return null;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateCells();
    }

    protected override void OnScrolled() => UpdateCells();

    /// <summary>Makes, places and recycles cells for the current position.</summary>
    private protected abstract void LayOutCells(bool refresh);

    private protected virtual void OnCountChanged()
    {
    }

    /// <summary>Asks the callback for an index, in place of any cell that shows it now.</summary>
    private protected Cell? Bind(int index)
    {
        if (ShownCell(index) is { } previous)
        {
            Retire(previous);
            _rebinding = previous;
        }
        var cell = _provide?.Invoke(index);
        _rebinding = null;
        if (cell is not null)
        {
            cell.Index = index;
            _shown.Add(cell);
        }
        return cell;
    }

    /// <summary>Gives a cell up. It stays active until the end of the update, since it is often reused straight away.</summary>
    private protected void Retire(Cell cell)
    {
        _shown.Remove(cell);
        _retired.Add(cell);
    }

    private protected void UpdateCells()
    {
        // The callback may come back here, by changing the count or asking for a refresh; that is seen to afterwards.
        _updateAgain = _updating;
        if (_updating || _provide is null)
            return;
        _updating = true;
        try
        {
            const int mostPasses = 4;
            for (var pass = 0; pass == 0 || (_updateAgain && pass < mostPasses); pass++)
            {
                var refresh = _refreshWanted;
                _updateAgain = _refreshWanted = false;
                LayOutCells(refresh);
            }
        }
        finally
        {
            ShelveRetired();
            _updating = false;
        }
    }

    private Cell TakeCell(string template)
    {
        var retired = _rebinding?.Template == template ? _retired.IndexOf(_rebinding) : -1;
        for (var i = 0; i < _retired.Count && retired < 0; i++)
            retired = _retired[i].Template == template ? i : -1;
        if (retired >= 0)
        {
            var reused = _retired[retired];
            _retired.RemoveAt(retired);
            return reused;
        }

        var (create, spare) = _templates[template];
        if (spare.TryPop(out var cell))
            return cell;
        cell = new Cell(template, create().At(Anchor.TopLeft));
        Prepare(cell.Node);
        Content.Add(cell.Node);
        return cell;
    }

    /// <summary>Gives a new cell's node the size that it should have before the callback first sees it.</summary>
    private protected abstract void Prepare(Node node);

    private void ShelveRetired()
    {
        foreach (var cell in _retired)
        {
            cell.Node.Active = false;
            _templates[cell.Template].Spare.Push(cell);
        }
        _retired.Clear();
    }
}
