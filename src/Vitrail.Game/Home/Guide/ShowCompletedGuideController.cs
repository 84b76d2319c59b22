namespace Vitrail.Game.Home.Guide;

/// <summary>Introduces the setting that hides completed pictures. Only its next button runs the callback that it was shown with.</summary>
public sealed class ShowCompletedGuideController : DialogPage
{
    private Action? _callback;

    public override Task Show(Action?[]? callbacks) => Appear(() => _callback = callbacks?.FirstOrDefault());

    public override void Back()
    {
    }

    public void OnClickNext() => Hide(_callback).Forget();

    public void OnClickClose() => Dismiss();
}
