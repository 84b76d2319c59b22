/*
 * Sends the community's tracking events, turning the arguments of each method into an event name
 * and text parameters for EventTrackSystem and keeping nothing between calls.
 */
using Vitrail.Game.Analytics;
using Vitrail.Game.Home.Library;

namespace Vitrail.Game.Discovery.Community;

public sealed class CommunityAnalysis
{
    private static EventTrackSystem Tracker => EventTrackSystem.Instance;

    public void CommunityDialogShow() => Tracker.SendTrackEvent("facebook_dialog_show", []);

    public void CommunityDialogClick(bool isJoin) =>
        Tracker.SendTrackEvent("facebook_dialog_click", new() { ["type"] = isJoin ? "join" : "later" });

    public void OnClickFacebookButton(string from) => Tracker.SendTrackEvent("facebook_button_click", new() { ["from"] = from });

    public void BonusPageShow() => Tracker.SendTrackEvent("bonus_page_show", []);

    /// <summary>
    /// Takes the uuid of whichever category got the focus and reports only the bonus page, so
    /// callers need not tell them apart.
    /// </summary>
    public void OnCategoryFocused(string categoryUuid)
    {
        if (categoryUuid == LevelDataList.CommunityBonusUuid)
            BonusPageShow();
    }

    public void BonusDialogShow(bool isReceived) => Tracker.SendTrackEvent("bonus_dialog_show", new() { ["type"] = TypeOf(isReceived) });

    public void BonusDialogClick(bool isReceived, string action) =>
        Tracker.SendTrackEvent("bonus_dialog_click", new() { ["type"] = TypeOf(isReceived), ["action"] = action });

    /// <summary>
    /// Shared by the show and click events, so that both name the state alike: "2" for a bonus
    /// already received, "1" otherwise.
    /// </summary>
    private static string TypeOf(bool isReceived) => isReceived ? "2" : "1";
}
