/*
 * Lets the player choose one of the sample accounts and hands the choice to the caller of Ask. A
 * row or a cancel calls Close, which stores the choice and slides the sheet out; destroying the
 * node then completes the task. While a chooser is in the overlay, even one sliding out, another
 * Ask gets null at once.
 */
namespace Vitrail.Services.SignIn;

/// <summary>A sheet on which the player picks a sample account, or cancels.</summary>
public sealed class AccountChooser : Node, IBackHandler
{
    private readonly TaskCompletionSource<SampleAccount?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly BottomSheet _sheet;
    /// <summary>
    /// Null stands for a cancel, and also for a sheet destroyed before a choice was made.
    /// </summary>
    private SampleAccount? _chosen;
    private bool _isClosing;

    private AccountChooser()
    {
        _sheet = new BottomSheet("accountChooser/title", () => Close(null))
        {
            Text.Of("accountChooser/note", Theme.Caption, TextAlign.Centre),
            new Spacer(2),
            SampleAccount.All.Select(RowOf),
            new TextButton("accountChooser/cancel", () => Close(null)),
        };
        this.With(_sheet).Fill();
    }

    /// <summary>None when the player cancels, or is choosing already.</summary>
    internal static Task<SampleAccount?> Ask() => Scene.Overlay.FindAll<AccountChooser>().Any()
        ? Task.FromResult<SampleAccount?>(null)
        : Scene.Overlay.AddChild(new AccountChooser())._closed.Task;

    bool IBackHandler.OnBack()
    {
        Close(null);
        return true;
    }

    protected override void OnCreated() => _sheet.SlideIn();

    protected override void OnDestroyed() => _closed.SetResult(_chosen);

    /// <summary>
    /// Each row's button closes the sheet with the account it was built for.
    /// </summary>
    private Node RowOf(SampleAccount account) => new KitButton(() => Close(account))
    {
        new Box(Theme.Card, Theme.CardRadius, Theme.Resting).Fill(),
        new Row(spacing: 22, Insets.Symmetric(horizontal: 24))
        {
            new IconDisc(Icons.User, 76, Theme.Tint, Theme.Primary),
            new Column(spacing: 4) { new Text(account.Name, Theme.Button), new Text(account.Email, Theme.Caption) }.Grow(),
            new Icon(Icons.Next, 40, Theme.Secondary),
        }.Fill(),
    }.High(120);

    private void Close(SampleAccount? chosen)
    {
        // The first answer counts: a tap on another row during the slide does not change it.
        if (_isClosing)
            return;

        (_isClosing, _chosen) = (true, chosen);
        _sheet.SlideOut().OnComplete(Destroy);
    }
}
