using Vitrail.Game.Analytics.Uploading;

namespace Vitrail.Game.Analytics;

/// <summary>Announces each trip to the background and back, and reports how long it took and which ad led to it.</summary>
public sealed class BgRecord : Singleton<BgRecord>
{
    private const int ReportDelayMilliseconds = 1000;

    private DateTime _time = Clock.Now;

    /// <summary>The ad that was shown or clicked last, until a return has reported it.</summary>
    public string CurAdId { get; private set; } = "";

    public string CurAdType { get; private set; } = "";

    /// <summary>The interstitial that follows a return was shown, so the next report names no ad.</summary>
    public bool IsAutoShowInterAD { get; set; }

    /// <summary>The first period is measured from here.</summary>
    public void Start() => _time = Clock.Now;

    public void SetAdData(string adId, eAdType type) => (CurAdId, CurAdType) = (adId, type.ToString());

    public void EnterBackground() => Enter().Forget();

    public void ExitBackground() => Exit().Forget();

    private static void Report(long milliseconds, eBgStatus status, string adId = "", string adType = "") =>
        EventTracker.RecordBackgroundPoint(milliseconds, (int)status, adId, adType);

    private async Task Enter()
    {
        try
        {
            Log.Warning("EnterBackground");
            Bus.Send<ComEventPauseApp>();
            Report(await EndPeriod(eBgStatus.activation), eBgStatus.activation);
        }
        catch (Exception error)
        {
            Log.Error($"BgRecord EnterBackground error:{error}");
        }
    }

    private async Task Exit()
    {
        try
        {
            Bus.Send<ComEventComebackApp>();
            Log.Warning("ExitBackground");
            var milliseconds = await EndPeriod(eBgStatus.deactivation);
            if (IsAutoShowInterAD)
            {
                Report(milliseconds, eBgStatus.deactivation);
                IsAutoShowInterAD = false;
            }
            else
            {
                Report(milliseconds, eBgStatus.deactivation, CurAdId, CurAdType);
                (CurAdId, CurAdType) = ("", "");
            }
        }
        catch (Exception error)
        {
            Log.Error($"BgRecord ExitBackground error:{error}");
        }
    }

    /// <summary>Sends a marker at once, and answers with the period's length when it is time to report that.</summary>
    private async Task<long> EndPeriod(eBgStatus status)
    {
        var now = Clock.Now;
        var milliseconds = (long)(now - _time).TotalMilliseconds;
        _time = now;
        Report(0, status);
        TrackDataMgr.Instance.Flush();
        await Wait.Milliseconds(ReportDelayMilliseconds);
        return milliseconds;
    }
}
