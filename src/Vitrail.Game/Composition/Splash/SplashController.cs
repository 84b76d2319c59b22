namespace Vitrail.Game.Composition.Splash;

/// <summary>
/// The first thing on screen, and what starts the rest. It stays until the launch succeeds, offering a retry if it fails.
/// </summary>
public sealed class SplashController : Component
{
    private const int MinimumMilliseconds = 800;
    private const int IndicatorDelayMilliseconds = 1500;
    private const int FramesBeforeStartup = 5;
    private const int FramesBeforeHiding = 10;
    private const float PulseSeconds = 0.8f;
    private const float FadeSeconds = 0.4f;

    private CancellationTokenSource? _attempt;
    private Action? _retryAction;

    /// <summary>None once the splash screen is gone.</summary>
    public static SplashController? Instance { get => field is { IsAlive: true } ? field : null; private set; }

    public required Node MainGroup { get; init; }

    public required Node LoadingGroup { get; init; }

    public required Node FailedGroup { get; init; }

    /// <summary>What pulses inside the loading group.</summary>
    public required Node ImageLoading { get; init; }

    public required Button ButtonRetry { get; init; }

    /// <summary>Completes when the splash screen has shown for its minimum time.</summary>
    public Task SplashTask { get; private set; } = Task.CompletedTask;

    public void HideSplash() => Hide().Forget();

    public void ShowFailed(Action retry) => Fail(retry).Forget();

    public void OnClickRetry()
    {
        // Before the retry runs, since it may report its result at once.
        SetRetryEnabled(false);
        ShowLoading().Forget();
        FailedGroup.KillTweens();
        FailedGroup.FadeTo(0, FadeSeconds).Forget();
        _retryAction?.Invoke();
    }

    protected override void OnCreated()
    {
        Instance = this;
        Node.SurvivesSceneLoad = true;
    }

    protected override void OnStart()
    {
        SetRetryEnabled(false);
        SplashTask = Wait.Milliseconds(MinimumMilliseconds);
        ShowLoading().Forget();
        MainScene.Load();
        StartContainer().Forget();
    }

    private static async Task StartContainer()
    {
        await Wait.Frames(FramesBeforeStartup);
        MainBus.Interface.InitGameFramework();
    }

    private void SetRetryEnabled(bool isEnabled) => ButtonRetry.Interactable = FailedGroup.AcceptsInput = isEnabled;

    // Each attempt has its own wait, which its result calls off: an earlier attempt's must not bring the indicator in early.
    private async Task ShowLoading()
    {
        var attempt = (_attempt = new CancellationTokenSource()).Token;
        await Wait.Milliseconds(IndicatorDelayMilliseconds, attempt);
        ImageLoading.Alpha = 1;
        await LoadingGroup.FadeTo(1, PulseSeconds);
        attempt.ThrowIfCancellationRequested();
        ImageLoading.FadeTo(0, PulseSeconds, Ease.InOutQuad).Loop(yoyo: true).Forget();
    }

    private async Task Hide()
    {
        _attempt?.Cancel();
        await SplashTask;
        await Wait.Frames(FramesBeforeHiding);
        ImageLoading.KillTweens();
        Node.AcceptsInput = false;
        await MainGroup.FadeTo(0, FadeSeconds);
        Node.Destroy();
    }

    private async Task Fail(Action retry)
    {
        var attempt = _attempt;
        attempt?.Cancel();
        _retryAction = retry;
        ImageLoading.KillTweens();
        LoadingGroup.KillTweens();
        SetRetryEnabled(true);
        await LoadingGroup.FadeTo(0, FadeSeconds);
        if (attempt == _attempt)
        {
            FailedGroup.KillTweens();
            await FailedGroup.FadeTo(1, FadeSeconds);
        }
    }
}
