using Vitrail.Game.Ads;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Progression.Treasure;

/// <summary>
/// Offers hints for a rewarded ad. Its first callback runs once the screen has dimmed; the second as soon as an ad is earned, and
/// shows its reward only once the page has faded out.
/// </summary>
public sealed class TreasureChestController : OneShotPage
{
    public const float HaloLow = 90;

    /// <summary>How long the chest takes to go after an earned ad, which is as long as its reward waits to be shown.</summary>
    public const float FadeOutSeconds = 0.3f;

    private const float HaloHigh = 110;
    private const float ShownAfterSeconds = 2.5f;
    private const string Trigger = "ngift";

    private Action? _callbackShown;
    private Action? _callbackSuccess;
    private bool _allowClose;
    private bool _isWatching;

    public required Node Background { get; init; }

    public required Node ClosedChest { get; init; }

    public required Node Bloom { get; init; }

    public required Node Halo { get; init; }

    public required Node Sparks { get; init; }

    /// <summary>The open chest with the offer.</summary>
    public Node Content { get; } = new Node().Fill();

    public Node Buttons { get; } = new Node().Fill();

    public required Button ButtonWatchAD { get; init; }

    public required Button ButtonClose { get; init; }

    public override Task Show(Action?[]? callbacks) =>
        Appear(() => (_callbackShown, _callbackSuccess) = (callbacks?.ElementAtOrDefault(0), callbacks?.ElementAtOrDefault(1)));

    public override void Back() => OnClickClose();

    public void OnClickClose()
    {
        if (_allowClose && !_isWatching)
            Dismiss();
    }

    public async Task OnClickWatchAD()
    {
        if (!IsOpen || _isWatching)
            return;

        _isWatching = true;
        var isEarned = await AdSystemBridge.Instance.ShowRewarded(Trigger);
        _isWatching = false;
        if (!isEarned)
        {
            UtilUI.ShowToast("toast/ADNotReady");
            return;
        }

        // Owed from here on, before the ad's pending reward is erased, so that an end of the game during the fade loses nothing.
        ConfigModel.Instance.ResetAdTimer();
        _callbackSuccess?.Invoke();
        if (IsAlive)
            Dismiss();
    }

    protected override void OnShowing()
    {
        Background.Alpha = ClosedChest.Alpha = Bloom.Alpha = Content.Alpha = Buttons.Alpha = 0;
        ButtonWatchAD.Interactable = ButtonClose.Interactable = false;
        AdSystemBridge.Instance.OnRewardADEntryShow(Trigger);
    }

    // The painting page below must not take the wait for idleness.
    protected override void OnUpdate() => GamingModel.Instance.SinglePlayerIdleTimer = 0;

    protected override void OnHiding() => Content.KillTweens();

    protected override async Task AnimateIn()
    {
        await Background.FadeTo(0.7f, 0.2f);
        _callbackShown?.Invoke();
        PlayOpening();
        PlayIdleLoop();
        await Wait.Seconds(ShownAfterSeconds, Lifetime);
    }

    protected override async Task AnimateOut() => await Node.FadeTo(0, FadeOutSeconds);

    private void PlayOpening()
    {
        // The close button fades by its holder, since its own look follows whether it is usable.
        var close = (ButtonClose.Parent ?? ButtonClose).WithAlpha(0);
        Tween.Sequence(Content)
            .At(0.1f, ClosedChest.ScaleTo(1, 0.6f, Ease.InOutCubic))
            .At(0.1f, ClosedChest.MoveTo(Vector2.Zero, 0.6f, Ease.InOutCubic))
            .At(0.1f, ClosedChest.FadeTo(1, 0.6f))
            .At(0.9f, Bloom.ScaleTo(2.3f, 1.3f))
            .At(0.9f, Bloom.FadeTo(1, 0.3f))
            .At(1.2f, ClosedChest.FadeTo(0, 0.2f))
            .At(1.3f, Bloom.FadeTo(0, 1.2f))
            .At(1.3f, Content.FadeTo(1, 0).OnComplete(() => ButtonWatchAD.Interactable = true))
            .At(1.5f, Buttons.FadeTo(1, 1).OnComplete(() => ButtonClose.Interactable = true))
            .At(3, close.FadeTo(1, 0.5f))
            .OnComplete(() => _allowClose = true)
            .Forget();
    }

    private void PlayIdleLoop()
    {
        Tween.Sequence(Content).Then(Sparks.FadeTo(0.7f, 0.5f)).Then(Sparks.FadeTo(1, 0.5f)).Loop().Forget();
        Tween.Sequence(Content).Then(Halo.MoveYTo(HaloHigh, 1.5f, Ease.InOutQuad)).Then(Halo.MoveYTo(HaloLow, 1.5f, Ease.InOutQuad))
            .Loop().Forget();
    }
}
