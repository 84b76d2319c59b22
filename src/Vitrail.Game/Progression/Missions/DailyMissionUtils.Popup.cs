/*
 * Decides when the missions page and the bubble open by themselves. Completing the day's missions
 * only raises a flag; the page opens shortly after the main page is next shown, once a day at most
 * and only while the feature is active. A finished picture asks for the bubble after a longer
 * wait.
 */
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Progression.Missions;

public sealed partial class DailyMissionUtils
{
    public const string AutoPopupShownKey = "DAILYMISSION_AutoPopupShown";

    private const int PopupDelayMilliseconds = 600;
    private const int BubbleDelayMilliseconds = 2000;

    private bool _shouldAutoPopup;

    /// <summary>
    /// Keeps no registration to dispose, so a second call would double the handlers.
    /// DailyMissionMgr.Init guards against that.
    /// </summary>
    public void RegisterPopMission()
    {
        Bus.On<ComEventAllDailyMissionsCompleted>(_ => _shouldAutoPopup = true);
        Bus.On<ComEventShowMainPage>(_ => OnMainPageShown());
        Bus.On<ComEventFinishPic>(_ => ShowBubbleWithDelay().Forget());
    }

    public async Task ShowDailyMissionPopupWithDelay()
    {
        await Wait.Milliseconds(PopupDelayMilliseconds);
        Bus.Send(new ComEventShowUI(PageType.DailyMission));
    }

    public bool IsAutoPopupShownToday() => Device.Store.GetString(AutoPopupShownKey) == Today;

    public void SetAutoPopupShownToday() => Device.Store.SetString(AutoPopupShownKey, Today);

    public void ClearAutoPopupState() => _shouldAutoPopup = false;

    private static async Task ShowBubbleWithDelay()
    {
        await Wait.Milliseconds(BubbleDelayMilliseconds);
        Mgr.ShowBubble();
    }

    private void OnMainPageShown()
    {
        // Comes before the early return, so each showing of the main page makes the current counts
        // the baseline.
        Mgr.InitBubbleBaseline();
        if (!_shouldAutoPopup || IsAutoPopupShownToday() || !Mgr.IsFunctionActive)
            return;

        // The flag and the day are settled before the wait begins, so a main page event during it
        // does not open the page again.
        ClearAutoPopupState();
        SetAutoPopupShownToday();
        ShowDailyMissionPopupWithDelay().Forget();
    }
}
