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

    public IEnumerable<Entry> Entries => _scroll.Content.Children.OfType<Entry>();

    public void AddEntry(string title, string text, int lines)
    {
        var content = _scroll.Content;
        content.Add(new Entry(title, text.TrimEnd('\n'), lines * LineHeight + TitleHeight));
        if (content.Children.Count > _capacity)
            content.Children[0].Destroy();
        _hasNews = true;
    }

    protected override void OnUpdate()
    {
        if (_hasNews && !_scroll.IsMoving)
            (_scroll.NormalizedPosition, _hasNews) = (Vector2.Zero, false);
    }

    /// <summary>
    /// A title in bold above its text. Names, values and addresses come from outside, so neither is read as markup. It grows beyond its
    /// lines when one of them wraps.
    /// </summary>
    public sealed class Entry : Column
    {
        private static readonly TextStyle Title = DevStyle.Readout.Strong();

        private readonly float _height;

        public Entry(string title, string text, float height)
        {
            (_height, Value) = (height, text.Length > 0 ? $"{title}\n{text}" : title);
            this.With(DevStyle.Plain(title, Title), text.Length > 0 ? DevStyle.Plain(text, DevStyle.Log) : null);
        }

        /// <summary>The title, and the text on the lines below it.</summary>
        public string Value { get; }

        protected override float MeasureHeight(float width) => Math.Max(_height, base.MeasureHeight(width));
    }
}
