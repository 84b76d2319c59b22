/*
 * Gates the uploader by configuration and by its own state. Init sets the uploader up through
 * TrackEventDataCustom, and Start configures and starts it if the channel is on. PushEvent checks
 * the channel again for each event and starts the uploader itself if that has not happened yet.
 * Events, attribution and flushes are dropped until Init has been called.
 */
namespace Vitrail.Game.Analytics.Uploading;

/// <summary>The game's side of our own event uploader: it decides whether that channel is on, and hands things over to it.</summary>
public sealed class TrackDataMgr : Singleton<TrackDataMgr>
{
    /// <summary>
    /// The channels are bits of one number: 1 is AppsFlyer alone, 2 the uploader alone, and 3 both.
    /// </summary>
    private const int AppsFlyerChannel = 1;
    private const int UploadChannel = 2;
    private const string ConversionHandledKey = "HandleVexaConversionData";

    private readonly TrackEventDataCustom _eventDataSelf = new();
    private bool _isInit;
    private bool _isStart;

    public void Init()
    {
        Init(Outside.Attribution.DeviceId);
        EnableLog(AppModel.DebugMode);
    }

    public void Init(string userId)
    {
        // Set before the attempt, so calls are let through even if the setup throws. The exception
        // is logged and does not reach the caller.
        _isInit = true;
        try
        {
            Log.Info($"TrackDataMgr Init {userId}");
            _eventDataSelf.Init(userId);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    public void Start()
    {
        if (!IsNeedCustomUpload())
        {
            Log.Warning("TrackDataMgr Start is not need custom upload ");
            return;
        }

        Log.Warning("TrackDataMgr Start is need custom upload ");
        _eventDataSelf.Start();
        // Reached only if the start did not throw, so after a failure the next PushEvent tries
        // again.
        _isStart = true;
    }

    public void PushEvent(string eventName, EventParameters? properties)
    {
        if (!_isInit || !IsNeedCustomUpload())
            return;

        Log.Info($"TrackDataMgr PushEvent {eventName}");
        AnalysisCustom.PushEvent(eventName, properties);
        // Covers the case that the channel was off when Start was called and the configuration has
        // turned it on since. The event is handed over first, then the uploader starts.
        if (!_isStart)
            Start();
    }

    public void PushAttribution(EventParameters properties)
    {
        // Does not look at the channel, so a caller has to check it, as HandleVexaConversionData
        // does.
        if (!_isInit)
            return;

        Log.Warning($"TrackDataMgr PushAttribution {AnalysisCustom.Serilize(properties)}");
        AnalysisCustom.PushAttribution(properties);
    }

    /// <summary>Uploads what is queued now.</summary>
    public void Flush()
    {
        if (!_isInit)
            return;

        Log.Info("Analysis_Flush");
        Outside.Uploader.Flush();
    }

    public void EnableLog(bool value)
    {
        Log.Info($"TrackDataMgr EnableLog {value}");
        Outside.Uploader.EnableLog(value);
    }

    /// <summary>
    /// The value is read as a double and cut to a whole number. Without configuration it is 2, the
    /// uploader alone.
    /// </summary>
    public int GetEventChannel() => (int)UtilEngine.GetConfigValueByRemoteHome<double>("event_channel", UploadChannel, cache: true);

    /// <summary>Whether ordinary events also go to the attribution service.</summary>
    public bool IsNeedAppsflyer() => (GetEventChannel() & AppsFlyerChannel) != 0;

    public bool IsNeedCustomUpload() => (GetEventChannel() & UploadChannel) != 0;

    /// <summary>Hands over where the installation came from, once.</summary>
    public void HandleVexaConversionData(IReadOnlyDictionary<string, string>? conversion, string conversionData)
    {
        // Returning here leaves the mark unset, so a later call can still hand the data over once
        // the channel is on or the data has arrived.
        if (!IsNeedCustomUpload() || conversion is null || CacheMgr.Instance.GetInt(ConversionHandledKey) == 1)
            return;

        // The mark is stored before the data is pushed, which rules out a second handover. Init
        // must have run by now, because PushAttribution drops the data without it.
        CacheMgr.Instance.SetInt(ConversionHandledKey, 1);
        var attribution = new EventParameters();
        Copy("media_source", "mediaSource");
        Copy("campaign", "campaign");
        attribution["other"] = conversionData;
        Copy("af_adset", "adGroup");
        Copy("af_ad", "adName");
        attribution["conversion"] = conversion.GetValueOrDefault("af_status", "");
        PushAttribution(attribution);

        void Copy(string from, string to)
        {
            // A field that the source lacks is left out of the map, and AnalysisCustom then passes
            // it as an empty string.
            if (conversion.TryGetValue(from, out var value))
                attribution[to] = value;
        }
    }

    /// <summary>Marks an attribution event that our own collector receives as well.</summary>
    public OrderedDictionary<string, string>? HandleAppsflyerData(OrderedDictionary<string, string>? data)
    {
        // Writes into the caller's map, or creates one if there is none. With the channel off the
        // argument comes back unchanged, null included.
        if (IsNeedCustomUpload())
            (data ??= [])["_-flag-_"] = "1";
        return data;
    }

    public string GetVersion() => Outside.Uploader.Version;

    public void SetCountry(string country) => Outside.Uploader.SetCountry(country);

    public void SetAfCountry(string country) => Outside.Uploader.SetAfCountry(country);

    public void SetIpCountry(string country) => Outside.Uploader.SetIpCountry(country);
}
