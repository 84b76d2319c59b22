/*
 * Runs the game's once-a-second work and its reactions to being left and resumed. OnStart awaits
 * FrameworkReady, and until that yields true both OnUpdate and OnPause return at once. Afterwards
 * OnPause reports departures and returns to BgRecord; a return merely raises a flag, which the
 * next OnUpdate consumes to consider an interstitial.
 */
using Vitrail.Game.Ads;
using Vitrail.Game.Analytics;

namespace Vitrail.Game.Composition;

/// <summary>Once the launch has succeeded, ticks the scheduler and tells the game when it leaves the front and returns.</summary>
public sealed class ScheduleController : Component
{
    private const float TickSeconds = 1;

    private bool _running;
    private float _timer;
    private TimeSpan? _leftAt;
    private bool _isCheckBgAd;

    protected override void OnStart() => RunWhenReady().Forget();

    protected override void OnUpdate()
    {
        if (!_running)
        {
            return;
        }

        // The frame after the timer reaches one second polls and restarts from zero, dropping the
        // excess, so polls come slightly more than a second apart.
        if (_timer < TickSeconds)
        {
            _timer += GameTime.Delta;
        }
        else
        {
            _timer = 0;
            ScheduleModel.Instance.PollingTasks();
        }

        if (_isCheckBgAd)
        {
            _isCheckBgAd = false;
            CheckBgAdAsync().Forget();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!_running)
        {
            return;
        }

        // Leaving again before the next update withdraws the pending check.
        _isCheckBgAd = !paused;
        if (paused)
        {
            _leftAt = Clock.Elapsed;
            BgRecord.Instance.EnterBackground();
        }
        else
        {
            BgRecord.Instance.ExitBackground();
        }
    }

    protected override void OnFocus(bool focused) => NativeUtil.UpdateRefreshRate();

    protected override void OnQuit() => Bus.Send<ComEventPauseApp>();

    private async Task RunWhenReady() => _running = await AppGlobals.FrameworkReady;

    private async Task CheckBgAdAsync()
    {
        // With no departure recorded the difference is null and the pattern fails. Seconds are
        // truncated: 59.9 counts as 59.
        if (Clock.Elapsed - _leftAt is { } away
            && ConfigModel.Instance.NeedShowAdResume((int)away.TotalSeconds)
            && await AdSystemBridge.Instance.ShowInterstitial("background"))
        {
            BgRecord.Instance.IsAutoShowInterAD = true;
            ConfigModel.Instance.ResetAdTimer();
        }
    }
}
