/*
 * Records which reward an ad is about to earn, so that it can be paid later if the game ends
 * first. SavePendingReward writes the record, ClearPendingReward removes it, and
 * CheckAndGrantPendingReward pays whatever is still there and then clears it. A chest's reward
 * that cannot be paid at that moment moves to a key of its own, where CheckAndGrantPendingTreasure
 * finds it when the same level is opened. There is one record and one parked chest at most, so a
 * newer one replaces the older.
 */
using System.Globalization;
using Vitrail.Game.Home.Gallery;
using Vitrail.Game.Painting.Hints;
using Vitrail.Game.Painting.Opening;

namespace Vitrail.Game.Ads;

/// <summary>Keeps a reward on disk while its ad plays, and grants it at the next start if the game ended before the ad did.</summary>
public sealed class PendingRewardManager : BaseModule<PendingRewardManager>
{
    private const string FromKey = "PendingReward_From";
    private const string TimestampKey = "PendingReward_Timestamp";
    private const string LevelKey = "PendingReward_LevelUuid";
    /// <summary>
    /// Not touched by ClearPendingReward, so a parked chest outlives the record it came from.
    /// </summary>
    private const string TreasureKey = "PendingTreasureLevelUuid";

    public override string AbKey => "ad_reward_always_grant";

    /// <summary>
    /// Read from the configuration at each use, so a parked chest pays the count in force when it
    /// is granted, not when it was earned.
    /// </summary>
    private static int TreasureHints => ConfigModel.Instance.TreasureItemCount;

    public void SavePendingReward(string trigger, string levelUuid)
    {
        // An empty trigger is refused because CheckAndGrantPendingReward takes an empty one to
        // mean that nothing is pending.
        if (trigger == "")
        {
            Warn("SavePendingReward: from is null or empty");
            return;
        }
        FastPref.SetString(FromKey, trigger);
        FastPref.SetString(TimestampKey, Clock.Provider.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        // Deleting the key keeps the level of an earlier record from being joined to this trigger.
        if (levelUuid == "")
            FastPref.DeleteKey(LevelKey);
        else
            FastPref.SetString(LevelKey, levelUuid);
        // Written out at once, since the record has to survive the game ending during the ad.
        FastPref.SaveImmediate();
        Note($"Saved pending reward: from={trigger}, levelUuid={levelUuid}");
    }

    public void ClearPendingReward()
    {
        if (FastPref.GetString(FromKey) is { Length: > 0 } trigger)
            Note($"Cleared pending reward: from={trigger}");
        FastPref.DeleteKey(FromKey);
        FastPref.DeleteKey(TimestampKey);
        FastPref.DeleteKey(LevelKey);
        FastPref.SaveImmediate();
    }

    /// <summary>
    /// Pays at most once per record: it is cleared after an unknown trigger or an exception too, so
    /// a failing grant is logged and not repeated at each start. The ad timer is reset only when
    /// GrantReward returns normally.
    /// </summary>
    public void CheckAndGrantPendingReward()
    {
        var (trigger, levelUuid) = (FastPref.GetString(FromKey), FastPref.GetString(LevelKey));
        if (trigger == "")
            return;
        Note($"Found pending reward: from={trigger}, levelUuid={levelUuid}, granting...");
        try
        {
            GrantReward(trigger, levelUuid);
            ConfigModel.Instance.ResetAdTimer();
        }
        catch (Exception error)
        {
            Log.Error($"[PendingRewardManager] GrantReward error: {error}");
        }
        ClearPendingReward();
        Note($"Pending reward granted and cleared: from={trigger}");
    }

    /// <summary>A chest's reward waits until its picture is open again.</summary>
    public bool CheckAndGrantPendingTreasure(string levelUuid)
    {
        var parked = FastPref.GetString(TreasureKey);
        if (parked == "")
            return false;
        // Opening another picture leaves the chest parked for its own.
        if (parked != levelUuid)
        {
            Note($"CheckAndGrantPendingTreasure: Level UUID mismatch, pending={parked}, current={levelUuid}");
            return false;
        }
        PlayerModel.Instance.AddNewItemTips(TreasureHints, "giftbox");
        Note($"Granted pending treasure reward: {TreasureHints} tips for levelUuid={levelUuid}");
        // Removed and saved together with the grant, so that opening the picture again does not
        // pay a second time.
        FastPref.DeleteKey(TreasureKey);
        FastPref.SaveImmediate();
        return true;
    }

    private static void Note(string message) => Log.Info($"[PendingRewardManager] {message}");

    private static void Warn(string message) => Log.Warning($"[PendingRewardManager] {message}");

    /// <summary>
    /// The hint triggers pay fixed amounts, 2 and 1, and need no level; the other two act on the
    /// saved level.
    /// </summary>
    private static void GrantReward(string trigger, string levelUuid)
    {
        switch (trigger)
        {
            case "hint_popped":
                PlayerModel.Instance.AddNewItemTips(2, "2hint");
                Note("Granted reward: hint_popped -> 2 tips");
                break;
            case "hint_zoomIn":
                PlayerModel.Instance.AddNewItemTips(1, "1hint");
                Note("Granted reward: hint_zoomIn -> 1 tip");
                break;
            case "watermark":
                RemoveWatermark(levelUuid);
                break;
            case "ngift":
                GrantTreasureReward(levelUuid);
                break;
            default:
                Warn($"Unknown reward from: {trigger}");
                break;
        }
    }

    private static void RemoveWatermark(string levelUuid)
    {
        Note("Pending reward 'watermark' - will be handled in result page context");
        // Set even if the level is not found below, so the request is still remembered when the
        // level itself cannot be marked.
        FastPref.SetBool("PendingWatermarkRemoval", true);
        if (GallerySystem.Instance.TryGetLevelData(levelUuid) is not { } level)
            return;
        level.Progress.LevelWatermarkDisabled = true;
        App.FinishFirst(GallerySystem.Instance.CheckAndSaveLevelDataOnly(level)).Forget();
    }

    /// <summary>
    /// Pays at once only if the chest's level is the current one. With A saved and A current, the
    /// hints are added here; with B or no level current, A is parked until
    /// CheckAndGrantPendingTreasure is called with A.
    /// </summary>
    private static void GrantTreasureReward(string levelUuid)
    {
        var current = GamingModel.Instance.LevelUuid;
        if (levelUuid == "")
        {
            Warn("GrantTreasureReward: levelUuid is null or empty, skipping");
        }
        else if (current == levelUuid)
        {
            PlayerModel.Instance.AddNewItemTips(TreasureHints, "giftbox");
            Note($"Granted treasure reward: {TreasureHints} tips for levelUuid={levelUuid}");
        }
        else
        {
            Note(current == ""
                ? $"GrantTreasureReward: No current level, saving pending treasure for levelUuid={levelUuid}"
                : $"GrantTreasureReward: Level UUID mismatch, current={current}, pending={levelUuid}");
            // Needs no save of its own: ClearPendingReward follows in CheckAndGrantPendingReward
            // and writes everything out.
            FastPref.SetString(TreasureKey, levelUuid);
        }
    }
}
