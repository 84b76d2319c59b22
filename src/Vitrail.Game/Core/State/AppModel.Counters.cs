using System.Globalization;

namespace Vitrail.Game.Core.State;

// Nothing here is cached: every access goes to the store.
public sealed partial class AppModel
{
    /// <summary>The push-messaging token.</summary>
    public static string FcmToken { get => Store.GetString("FcmToken"); set => Store.SetString("FcmToken", value); }

    public int CurrentPlayMinutes { get => Store.GetInt("CurrentPlayMinutes"); set => SetStatistic("CurrentPlayMinutes", value); }

    /// <summary>Pictures entered.</summary>
    public int CurrentPlayLevelCount { get => Store.GetInt("CurrentPlayLevelCount"); set => SetStatistic("CurrentPlayLevelCount", value); }

    public int CurrentFinishLevelCount
    {
        get => Store.GetInt("CurrentFinishLevelCount");
        set => SetStatistic("CurrentFinishLevelCount", value);
    }

    /// <summary>Hints used on the painting page.</summary>
    public int CurrentUseTipsCount { get => Store.GetInt("CurrentUseTipsCount"); set => SetStatistic("CurrentUseTipsCount", value); }

    public int CurrentRewardADCount { get => Store.GetInt("CurrentRewardADCount"); set => SetStatistic("CurrentRewardADCount", value); }

    public int CurrentIntersADCount { get => Store.GetInt("CurrentIntersADCount"); set => SetStatistic("CurrentIntersADCount", value); }

    /// <summary>Taps on picture cells.</summary>
    public int CurrentClickLevelCount
    {
        get => Store.GetInt("CurrentClickLevelCount");
        set => Store.SetInt("CurrentClickLevelCount", value);
    }

    /// <summary>Taps on picture cells of the daily page.</summary>
    public int CurrentDailyClickCount
    {
        get => Store.GetInt("CurrentDailyClickCount");
        set => Store.SetInt("CurrentDailyClickCount", value);
    }

    /// <summary>Taps on picture cells since the first start of the day.</summary>
    public int DailyClickLevelCount { get => Store.GetInt("DailyClickLevelCount"); set => Store.SetInt("DailyClickLevelCount", value); }

    /// <summary>Pictures entered since the first start of the day.</summary>
    public int DailyPlayLevelCount { get => Store.GetInt("DailyPlayLevelCount"); set => Store.SetInt("DailyPlayLevelCount", value); }

    public long CurrentPaintAreaCount
    {
        get => CacheMgr.Instance.GetLong("CurrentPaintCount");
        set => Store.SetString("CurrentPaintCount", value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hint items that the player model has consumed.</summary>
    public int CurrentUseHintCount { get => Store.GetInt("CurrentUseHintCount"); set => Store.SetInt("CurrentUseHintCount", value); }

    public int CurrentShareAndSaveCount { get => Store.GetInt("CurrentShareCount"); set => Store.SetInt("CurrentShareCount", value); }

    public int CurrentReplayCount { get => Store.GetInt("CurrentReplayCount"); set => Store.SetInt("CurrentReplayCount", value); }

    public bool IsShowedScoreGuidance
    {
        get => Store.GetInt("IsShowedScoreGuidance") == 1;
        set => Store.SetInt("IsShowedScoreGuidance", value ? 1 : 0);
    }

    public int ScoreGuidanceFirstTriggerDay
    {
        get => FastPref.GetInt("ScoreGuidanceFirstTriggerDay");
        set => FastPref.SetInt("ScoreGuidanceFirstTriggerDay", value);
    }

    public int ScoreGuidanceNextTriggerDay
    {
        get => FastPref.GetInt("ScoreGuidanceNextTriggerDay");
        set => FastPref.SetInt("ScoreGuidanceNextTriggerDay", value);
    }

    /// <summary>The day on which the push token was last reported.</summary>
    public string TransferFcmToken
    {
        get => FastPref.GetString("FcmTokenReportedDate");
        set => FastPref.SetString("FcmTokenReportedDate", value);
    }

    /// <summary>Where the installation came from. The first value stays.</summary>
    public string MediaSource
    {
        set
        {
            if (!Store.HasKey("MediaSource"))
            {
                Store.SetString("MediaSource", value);
            }
        }
    }

    private static void SetStatistic(string key, int value)
    {
        Store.SetInt(key, value);
        NotifyMgr.Instance.Notify.Dispatch(NotifyKey.PlayerStatsChanged);
    }
}
