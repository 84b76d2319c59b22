/*
 * Fetch records the request, waits until an answer is due and only then picks one by the service's
 * mode: a refusal, a failure, an empty page or the parsed reply to a real HTTP call. Trouble comes
 * back as a null page with a code and a message, so a view must test the page first.
 */
using AngleSharp;
using AngleSharp.Dom;

namespace Vitrail.Services.Web;

/// <summary>Fetches and parses pages for its views. It runs no scripts, and loads nothing but the page itself.</summary>
public sealed class LocalWebViews() : LocalService("WebViews"), IWebViews
{
    private const int NoReply = -1;
    private const int BadAddress = -2;

    public WebView Create(string name) => Scene.Overlay.AddChild(new WebView(this) { Name = name, Active = false });

    /// <summary>Gives the page, or else an HTTP status or a negative code, and a message.</summary>
    internal async Task<(IDocument? Page, int Code, string Message)> Fetch(HttpCall call)
    {
        var isWeb = WebAddress.TryParse(call.Url, out var address);
        // The recorded address stops at the path, so what a GET form puts into the query is left
        // out.
        Record("load", new() { ["address"] = isWeb ? address?.GetLeftPart(UriPartial.Path) : null, ["method"] = call.Method.Method });
        var mode = await AnswerDue();
        if (!isWeb)
            return (null, BadAddress, "Only http and https addresses are loaded.");
        if (mode == ServiceMode.Fail)
            return (null, NoReply, Failure().Message);
        if (mode == ServiceMode.Empty)
            return (await Parse([], call.Url), 0, "");

        await Device.Http.Send(call);
        // A redirected reply is parsed under its final address, because relative links resolve
        // against it. A finished call without success passes on its HTTP status, and one without a
        // reply gives -1.
        return call switch
        {
            { IsSuccess: true, Reply: { } reply } => (await Parse(reply.Body, reply.RedirectedTo?.AbsoluteUri ?? call.Url), 0, ""),
            { State: HttpCallState.Finished, Reply: { } reply } => (null, reply.StatusCode, reply.Message),
            _ => (null, NoReply, call.Exception?.Message ?? call.State.ToString()),
        };
    }

    private static Task<IDocument> Parse(byte[] html, string address) => Worker.Track(Task.Run(() =>
        BrowsingContext.New(Configuration.Default).OpenAsync(response => response.Content(new MemoryStream(html)).Address(address))));
}
