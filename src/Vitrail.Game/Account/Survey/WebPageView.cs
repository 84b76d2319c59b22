namespace Vitrail.Game.Account.Survey;

/// <summary>The frame around the survey's form. However it closes, it takes the form and the reload page with it.</summary>
public sealed class WebPageView() : DialogPage(hideSeconds: 0.2f)
{
    public void OnClickClose()
    {
        if (!IsOpen)
            return;

        Dismiss();
        QuestionnaireTracker.PageLeft(submitted: false);
    }

    /// <summary>Ignored, so that a slip of the finger does not lose the answers.</summary>
    public override void Back()
    {
    }

    protected override void OnHiding()
    {
        QuestionWebview.Instance.CloseWebView();
        UILayerController.Instance?.CloseInstant(PageType.WebReLoadView);
    }
}
