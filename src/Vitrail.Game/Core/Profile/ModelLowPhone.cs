namespace Vitrail.Game.Core.Profile;

/// <summary>The device's memory class and what follows from it. Every threshold comes from the remote configuration.</summary>
public sealed partial class ModelLowPhone : Singleton<ModelLowPhone>
{
    private const string CacheKey = "LOW_PHONE_RECORD";
    private const int MegabytesPerGigabyte = 1024;
    private const int RefreshSeconds = 5;

    private bool _isClearGaming;
    private long _recordTime;
    private long _getAvailMemoryTime;
    private int _availMemory;

    /// <summary>The last memory trim level that the system reported.</summary>
    public int LowMemoryLevel { get; set; } = 9999;

    /// <summary>At most 4 GB, by default.</summary>
    public bool IsLowMemoryPhone =>
        UtilEngine.IsOpenByRemoteHome("low_memory_release", true) && HasAtMost(Number("low_memory_release_min_gb", 4));

    /// <summary>A second, stricter class, which no device is in by default.</summary>
    public bool Is3GMemoryPhone => Number("memory_optimization_gb", 0) is > 0 and var gigabytes && HasAtMost(gigabytes);

    /// <summary>The painting screen should give its memory back.</summary>
    public bool IsClearGaming
    {
        get => IsLowMemoryPhone && _isClearGaming;
        set => (_isClearGaming, _recordTime) = (value, UtilTime.GetNowTotalSeconds());
    }

    public bool IsNeedRecord => IsLowMemoryPhone && UtilEngine.IsOpenByRemoteHome("low_phone_record", true);

    /// <summary>In megabytes, and a few seconds old at most.</summary>
    public int GetAvailMemory()
    {
        if (IsStale(_getAvailMemoryTime))
        {
            _getAvailMemoryTime = UtilTime.GetNowTotalSeconds();
            _availMemory = NativeUtil.GetAvailMemory();
        }

        return _availMemory;
    }

    /// <summary><see cref="IsClearGaming"/>, after asking the system again if its last answer is old.</summary>
    public bool CheckIsClearGaming()
    {
        if (IsStale(_recordTime))
        {
            IsClearGaming = NativeUtil.isCurrentlyLowMemory();
        }

        return IsClearGaming;
    }

    public bool CheckIsClearGamingByMemory() => IsMemoryBelow("low_memory_release_mb");

    /// <summary>Leaves a mark as a picture starts to load. It outlives the process only if the load ends the process.</summary>
    public void Record()
    {
        if (IsNeedRecord)
        {
            CacheMgr.Instance.SetInt(CacheKey, (int)GameTime.Now);
        }
    }

    public void ClearRecord()
    {
        if (IsNeedRecord)
        {
            CacheMgr.Instance.Delete(CacheKey);
        }
    }

    /// <summary>The seconds for which the game had run when the mark was left; 0 without one.</summary>
    public int GetLastOnlineTime() => CacheMgr.Instance.GetInt(CacheKey);

    /// <summary>Hands a mark that the last run left behind to the report, and clears it.</summary>
    public void Start(Action<float> reportOnlineTime)
    {
        if (IsNeedRecord && GetLastOnlineTime() is > 0 and var seconds)
        {
            reportOnlineTime(seconds);
            ClearRecord();
        }
    }

    private static double Number(string key, double defaultValue) => UtilEngine.GetConfigValueByRemoteHome(key, defaultValue);

    private static bool HasAtMost(double gigabytes) => Device.Facts.TotalMemoryMegabytes <= gigabytes * MegabytesPerGigabyte;

    private static bool IsStale(long askedAt) => UtilTime.GetNowTotalSeconds() - askedAt > RefreshSeconds;

    private bool IsMemoryBelow(string key) => Number(key, -1) is > 0 and var megabytes && GetAvailMemory() < megabytes;
}
