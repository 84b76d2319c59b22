namespace Vitrail.Game.DevTools.Overlay;

/// <summary>The latest entries of a log, oldest first. It follows new ones unless it is being scrolled.</summary>
public sealed class LogPane : Node
{
    private const float LineHeight = 20;
    private const float TitleHeight = 25;

    private readonly int _capacity;
    private readonly ScrollView _scroll = new(ScrollAxes.Vertical, new Column());
    private bool _hasNews;

    public LogPane(int capacity)
    {
        _capacity = capacity;
        this.With(DevStyle.NewGlass(), _scroll.Fill(12)).Inactive();
    }

    public IEnumerable<Text> Entries => _scroll.Content.Children.OfType<Text>();

    public void AddEntry(string title, string text, int lines)
    {
        var content = _scroll.Content;
        content.Add(new Entry($"<size=20><b>{title}</b></size>\n{text}".TrimEnd('\n'), lines * LineHeight + TitleHeight));
        if (content.Children.Count > _capacity)
            content.Children[0].Destroy();
        _hasNews = true;
    }

    protected override void OnUpdate()
    {
        if (_hasNews && !_scroll.IsMoving)
            (_scroll.NormalizedPosition, _hasNews) = (Vector2.Zero, false);
    }

    /// <summary>It grows beyond its lines when one of them wraps.</summary>
    private sealed class Entry(string value, float height) : Text(value, DevStyle.Log)
    {
        protected override float MeasureHeight(float width) => Math.Max(height, base.MeasureHeight(width));
    }
}
