/*
 * Shows a dialog with two choices and hands the outcome to whoever awaits Answer. The buttons, the
 * dialog's own close action and the back action all end in Destroy, and OnDestroyed completes the
 * task, so the caller is not left waiting whichever is used.
 */
namespace Vitrail.Services.Ads;

/// <summary>Asks whether ads may be personalised.</summary>
public sealed class ConsentForm : Node, IBackHandler
{
    private readonly TaskCompletionSource<bool?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool? _answer;

    internal ConsentForm() => this.Fill().With(new NoticeDialog(Icons.Shield, "ads/consent/title", "ads/consent/message", Destroy)
    {
        new Spacer(6),
        new PrimaryButton("ads/consent/allow", () => Close(consent: true)),
        new QuietButton("ads/consent/refuse", () => Close(consent: false)),
    });

    /// <summary>None when the form was closed without a choice.</summary>
    internal Task<bool?> Answer => _closed.Task;

    bool IBackHandler.OnBack()
    {
        Destroy();
        return true;
    }

    protected override void OnDestroyed() => _closed.SetResult(_answer);

    /// <summary>
    /// The choice is stored before Destroy, because OnDestroyed reads it to complete the task.
    /// </summary>
    private void Close(bool consent)
    {
        _answer = consent;
        Destroy();
    }
}
