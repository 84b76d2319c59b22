using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using Node = Vitrail.Engine.Scenes.Node;

namespace Vitrail.Services.Web;

/// <summary>Shows a simple page's text, links and form controls, follows the links and submits the forms.</summary>
public sealed class WebView : Node
{
    private readonly LocalWebViews _service;
    private readonly Node _pageArea = new Node("Page").Fill();
    private readonly Spinner _spinner = new Spinner(72).Inactive();
    private HttpCall? _loading;

    internal WebView(LocalWebViews service)
    {
        _service = service;
        this.With(new Page { _pageArea, _spinner });
    }

    /// <summary>With the page's address.</summary>
    public event Action<string>? PageFinished;

    /// <summary>With an HTTP status or a negative code, and a message.</summary>
    public event Action<int, string>? LoadingError;

    /// <param name="frame">In screen pixels, measured from the top left.</param>
    public void Place(Rect frame)
    {
        var unit = Scene.Overlay.Width / Screen.Width;
        this.Sized(frame.Width * unit, frame.Height * unit).At(Anchor.TopLeft, frame.X * unit, -frame.Y * unit);
    }

    public void Load(string address) => Navigate(new HttpCall(address)).Forget();

    protected override void OnDestroyed() => _loading?.Abort();

    private void Submit(IHtmlFormElement form, IHtmlElement button)
    {
        if (form.GetSubmission(button) is not { } request)
            return;

        using var body = new MemoryStream();
        request.Body?.CopyTo(body);
        var (address, type) = (request.Target.Href, request.MimeType ?? "application/x-www-form-urlencoded");
        var call = request.Method == AngleSharp.Io.HttpMethod.Post
            ? new HttpCall(address) { Method = HttpMethod.Post, Body = body.ToArray(), Headers = { ["Content-Type"] = type } }
            : new HttpCall(address);
        Navigate(call).Forget();
    }

    private async Task Navigate(HttpCall call)
    {
        // One at a time, so that a double click cannot send a form twice.
        if (_loading is not null)
            return;

        SetLoading(call);
        var (page, code, message) = await _service.Fetch(call);
        if (!IsAlive)
            return;

        SetLoading(null);
        if (page is null)
        {
            LoadingError?.Invoke(code, message);
            return;
        }
        Display(page);
        PageFinished?.Invoke(page.Url);
    }

    private void SetLoading(HttpCall? call) =>
        (_loading, _spinner.Active, _pageArea.Alpha) = (call, call is not null, call is null ? 1 : 0.4f);

    private void Display(IDocument page)
    {
        var content = new ReadingColumn(spacing: 14) { new WebPageBuilder(Load, Submit).Build(page.Body) };
        var scroll = new ScrollView(ScrollAxes.Vertical, content).Fill();
        scroll.Add(new ScrollFade(scroll, Theme.Paper));
        _pageArea.DestroyChildren();
        _pageArea.Add(scroll);
    }
}
