namespace Vitrail.Game.DevTools.Panel;

/// <summary>The one information window, which shows a block of the developer panel at a time. Closing only hides it.</summary>
public sealed class PageInfoController : Page, IBackHandler
{
    private readonly PageHeader _header;
    private readonly ScrollView _scroll = new(ScrollAxes.Vertical, new ReadingColumn());

    private PageInfoController()
    {
        _header = new PageHeader("devtools/title", Hide) { Title = { Style = Theme.Figure } };
        this.With(_scroll.Fill(new Insets(Top: Theme.HeaderHeight)), _header).Named("PageInfoView");
    }

    public static PageInfoController? Instance { get; private set; }

    /// <summary>Makes the window if there is none. It lies on the page, below the toasts and dialogs that its blocks bring up.</summary>
    public static PageInfoController EnsureRegistered(Page page) => Instance ??= page.AddChild(new PageInfoController());

    public void Show(string title, Func<Node> subPanel)
    {
        _header.Title.Value = title;
        ClearContent();
        _scroll.Content.Add(subPanel());
        Active = true;
        RefreshScrollLayout();
    }

    public void Hide() => Active = false;

    public void ClearContent() => _scroll.Content.DestroyChildren();

    public void RefreshScrollLayout() => _scroll.NormalizedPosition = Anchor.TopLeft;

    bool IBackHandler.OnBack()
    {
        var isOnTop = UILayerController.Instance?.PopupLayer.Children is [.., var topmost] && IsAtOrUnder(topmost);
        if (isOnTop)
            Hide();
        return isOnTop;
    }

    protected override void OnDestroyed() => Instance = null;
}
