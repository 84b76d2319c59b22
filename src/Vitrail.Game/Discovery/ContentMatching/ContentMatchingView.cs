namespace Vitrail.Game.Discovery.ContentMatching;

/// <summary>Asks whether the library should follow the country of the install.</summary>
public sealed class ContentMatchingView : DialogPage
{
    public void OnClickChange() => Answer(isChange: true);

    public void OnClickClose() => Answer(isChange: false);

    public override void Back()
    {
    }

    protected override void OnShown() => ContentMatchingMgr.Instance.OnContentMatchingViewShow();

    private void Answer(bool isChange) => Hide(() => ContentMatchingMgr.Instance.OnClickContentMatchingButton(isChange)).Forget();
}
