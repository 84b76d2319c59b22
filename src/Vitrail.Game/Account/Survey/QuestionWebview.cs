/*
 * Owns at most one web view at a time, from ShowForm to CloseWebView. A finished page whose
 * address marks a sent form closes the view and leads to the reward; a loading error closes it too
 * and offers the reload page. Both handlers report to QuestionnaireTracker.
 */
namespace Vitrail.Game.Account.Survey;

/// <summary>Shows the survey's form in a web view, and notices when it has been sent.</summary>
public sealed class QuestionWebview : Singleton<QuestionWebview>
{
    private WebView? _webView;

    public void ShowForm()
    {
        if (_webView is not null)
            return;

        if (QuestionModel.Instance.GetQuestionConfig()?.Url is not { Length: > 0 } url)
        {
            Log.Error("Question form URL is null or empty");
            return;
        }

        _webView = Outside.WebViews.Create(QuestionWebViewConfig.WebViewObjectName);
        _webView.PageFinished += OnPageFinished;
        _webView.LoadingError += OnLoadingError;
        // The frame depends on the screen's size, so it is set now and again after every resize
        // until the view closes.
        Screen.Resized += Place;
        Place();
        _webView.Active = true;
        _webView.Load(url);
    }

    public void CloseWebView()
    {
        if (_webView is not { } view)
            return;

        // Cleared before anything else, so a call that comes back here while the page is hiding
        // returns at once.
        _webView = null;
        UtilUI.Hide(PageType.Questionnaire);
        Screen.Resized -= Place;
        view.Destroy();
    }

    private void Place() => _webView?.Place(QuestionWebViewConfig.CalculateWebViewFrame());

    private void OnPageFinished(string address)
    {
        QuestionnaireTracker.PageLoaded(succeeded: true);
        // An event arriving after the view was closed stops here and brings no second reward. The
        // comparison is case-sensitive.
        if (_webView is null || !address.Contains(QuestionWebViewConfig.FormResponsePattern, StringComparison.Ordinal))
            return;

        CloseWebView();
        // The reward is handed over as the callback of hiding the page, not given directly.
        UtilUI.Hide(PageType.WebPageView, QuestionMgr.Instance.GiveRewardIfNeeded);
        QuestionnaireTracker.PageLeft(submitted: true);
    }

    private void OnLoadingError(int code, string message)
    {
        Log.Error($"WebView load error: Code={code}, Message={message}");

        // A reload can fail before its page has faded out, and a page that is leaving cannot be shown again.
        UILayerController.Instance?.CloseInstant(PageType.WebReLoadView);
        UtilUI.Show(PageType.WebReLoadView);
        QuestionnaireTracker.PageLoaded(succeeded: false);
        // Closing also empties _webView; while it is set, ShowForm would return without loading
        // anything.
        CloseWebView();
    }
}
