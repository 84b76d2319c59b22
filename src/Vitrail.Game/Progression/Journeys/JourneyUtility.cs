/*
 * Counts finished pictures towards the current journey and tells whether its period is running.
 * JourneyMgr subscribes OnComEventFinishPic and asks GetOperationState before it shows the popup.
 */
using Vitrail.Game.Content.Records;
using Vitrail.Game.Painting.Playing;

namespace Vitrail.Game.Progression.Journeys;

public static class JourneyUtility
{
    private static JourneyModel Model => JourneyMgr.Instance.Model;

    public static void OnComEventFinishPic(ComEventFinishPic finished) => CompletedLevel(Model.Current, finished.Level);

    public static void CompletedLevel(JourneyData? journey, LevelData? level)
    {
        if (journey is null || level is null)
            return;

        journey.TryCompleteLevel(level);
        // Sent even when the picture belonged to no remaining stage and nothing was counted.
        Bus.Send(new ComEventJourneyProgressChanged(journey));
    }

    public static void ShowJourneyPopup() => Bus.Send(new ComEventShowUI(PageType.JourneyPopup));

    public static OperationState GetOperationState()
    {
        if (!Model.IsMatch() || Model.Current is not { } journey || journey.DateEnd <= journey.DateStart)
            return OperationState.Invalid;

        var now = (Clock.UtcNow - UtilTime.EpochTime).TotalSeconds;
        // Both ends belong to the period: from 100 to 200, 99.5 is Before, 100 and 200 are During,
        // and 200.5 is After.
        return now < journey.DateStart ? OperationState.Before : now > journey.DateEnd ? OperationState.After : OperationState.During;
    }
}
