/*
 * Carries out the two steps of setting the uploader up: Init gives it the app number and the user,
 * and Start gives it address and install time and sets it going. TrackDataMgr decides when each is
 * called.
 */
namespace Vitrail.Game.Analytics.Uploading;

/// <summary>Sets the uploader up from the packaged and the launch configuration.</summary>
internal sealed class TrackEventDataCustom
{
    private const double DefaultBatchSize = 5;

    private bool _isInit;

    /// <summary>The game's number at our collector; 0 when the packaged configuration lacks it.</summary>
    public static int AppId => ConfigMgr.Instance.GetData("track_event_vexa_android");

    public void Init(string userId)
    {
        var appId = AppId;
        Log.Warning($"init track event vexa appId:{appId}");
        if (appId == 0)
            Log.Error("track event vexa appId is 0");
        // An unusable number leaves _isInit unset, so a later call can still succeed. After one
        // success, further calls do nothing.
        if (appId <= 0 || _isInit)
            return;

        _isInit = true;
        Outside.Uploader.Init(appId, userId);
    }

    public void Start()
    {
        var uploader = Outside.Uploader;
        Log.Warning("start track event vexa");

        var url = UtilEngine.GetConfigValueByRemoteHome("event_upload_url", AnalyticsSettings.Current.CollectorAddress, cache: true);
        uploader.SetNetworkUrl(url);
        Log.Info($"event upload url: {url}");

        var (isFirstRun, installed) = (AppModel.Instance.IsFirstRun, AppModel.Instance.FirstRunTime);
        // The stored time carries no offset of its own here, so the game's zone supplies it:
        // 1970-01-01 08:00 at +08:00 gives 0 seconds.
        var installTime = new DateTimeOffset(installed, Clock.Zone.GetUtcOffset(installed)).ToUnixTimeSeconds();
        uploader.SetInstallTime(isFirstRun, installTime);
        // Address and install time are set before the start, the batch size after it.
        uploader.Start();
        Log.Info($"event install time: {isFirstRun} {installTime}");

        uploader.SetUploadItemCount((int)UtilEngine.GetConfigValueByRemoteHome("event_item_count", DefaultBatchSize));
    }
}
