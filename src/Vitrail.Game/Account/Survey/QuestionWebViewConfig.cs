namespace Vitrail.Game.Account.Survey;

public static class QuestionWebViewConfig
{
    public const string WebViewObjectName = "QuestionnaireWebView";

    /// <summary>A page whose address contains this follows a submitted form.</summary>
    public const string FormResponsePattern = "formResponse";

    private const float TopOffset = 250;
    private const float SafeAreaPadding = 100;

    /// <summary>The distances above are meant for a screen of this height; a window gets its share of them.</summary>
    private const float ReferenceHeight = 2400;

    /// <summary>In screen pixels, measured from the top left.</summary>
    public static Rect CalculateWebViewFrame()
    {
        var share = Screen.Height / ReferenceHeight;
        var top = Math.Max(TopOffset * share, Screen.SafeArea.Y + SafeAreaPadding * share);
        return new Rect(0, top, Screen.Width, Screen.Height - top);
    }
}
