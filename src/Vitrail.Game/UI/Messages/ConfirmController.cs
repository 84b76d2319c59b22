namespace Vitrail.Game.UI.Messages;

/// <summary>Asks before something is lost. The first callback that it is shown with runs only if the player confirms.</summary>
public sealed class ConfirmController : DialogPage
{
    private Action? _callbackSuccess;

    public override Task Show(Action?[]? callbacks) => Appear(() => _callbackSuccess = callbacks?.FirstOrDefault());

    public void OnClickConfirm() => Hide(_callbackSuccess).Forget();
}
