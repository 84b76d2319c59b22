/*
 * Builds the card with the buttons for today's missions and, below them, a written rehearsal of
 * the mission draw. Clicks go to DebugDailyMission; those that restart or replace the set also
 * write the report again. The report makes a draw of its own, so the missions it ends with need
 * not be those that are now in play.
 */
using Vitrail.Game.DevTools.Panel;
using Vitrail.Game.Progression.Missions;

namespace Vitrail.Game.DevTools.Missions;

public sealed class DebugDailyMissionAdapter : DebugBlock
{
    private readonly Text _contentText = DevStyle.Plain();

    private static DebugDailyMission Missions => DebugDailyMission.Instance;

    protected override void OnStart()
    {
        this.With(
            Buttons(
                columns: 2,
                new DevButton("Complete all", Missions.CompleteAllMissions),
                Reporting("Restart today", Missions.ForceResetAllMissions),
                Reporting("Draw anew", Missions.GenerateRandomMissions),
                new DevButton("Show bubble", DailyMissionMgr.Instance.DebugShowBubble)),
            new ModuleName("A set built around"),
            Buttons(
                columns: 3,
                Around("Pictures", ConditionType.CompletedPictureCount),
                Around("Sharing", ConditionType.ShareCount),
                Around("Daily picture", ConditionType.CompleteDailyPicture),
                Around("Areas", ConditionType.PaintedCellCount),
                Around("Hints", ConditionType.UsedItemCount)),
            _contentText);
        ShowReport();
    }

    private DevButton Around(string label, ConditionType kind) => Reporting(label, () => Missions.ReloadWithSpecificMissionType(kind));

    /// <summary>
    /// The combined delegate runs the action first and the report second, so the report sees what
    /// the action has changed.
    /// </summary>
    private DevButton Reporting(string label, Action action) => new(label, action + ShowReport);

    private void ShowReport() => _contentText.Value = Missions.GetMissionFilteringProcess();
}
