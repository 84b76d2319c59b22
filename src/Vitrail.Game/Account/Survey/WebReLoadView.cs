namespace Vitrail.Game.Account.Survey;

/// <summary>Takes the form's place when it did not load. It is left by the close button of the page beneath.</summary>
public sealed class WebReLoadView() : DialogPage(hideSeconds: 0.2f)
{
    public void OnClickReLoad()
    {
        if (!IsOpen)
            return;

        QuestionWebview.Instance.ShowForm();
        Dismiss();
    }

    public override void Back()
    {
    }
}
