/*
 * Builds the menu that leads to the other debug blocks, followed by two buttons for floating
 * windows. Each panel button holds a factory, so a block is created, and its values are read, only
 * when the factory is called. The floating windows are named by type, and the overlay controller
 * opens them.
 */
using Vitrail.Game.DevTools.Ads;
using Vitrail.Game.DevTools.Missions;
using Vitrail.Game.DevTools.Overlay;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>The way to every block that opens in the information window, and to the floating windows.</summary>
public sealed class DebugSubPanels : DebugBlock
{
    /// <summary>
    /// Launch config and Remote config build the same class and differ only in the kind they pass.
    /// A new panel needs its own entry here, with the block created inside the lambda; one created
    /// outside would be shared between openings, along with its old rows and readings.
    /// </summary>
    protected override void OnStart() => this.With(
        new ModuleName("Panels"),
        Buttons(
            columns: 2,
            new DebugButtonEvents("Launch config", () => new DebugRemoteListController(RemoteListKind.Cms)),
            new DebugButtonEvents("Remote config", () => new DebugRemoteListController(RemoteListKind.Firebase)),
            new DebugButtonEvents("Remote events", () => new DebugCustomValueController()),
            new DebugButtonEvents("Play counters", () => new DebugRemoteEventAdapter()),
            new DebugButtonEvents("Ad units", () => new DebugAdByUserAdapter()),
            new DebugButtonEvents("Revenue test", () => new DebugAroAdapter()),
            new DebugButtonEvents("New-user protection", () => new DebugUserProtectAdapter()),
            new DebugButtonEvents("Cache cleaner", () => new DebugCacheCleanerAdapter()),
            new DebugButtonEvents("Recommendations", () => new DebugRecommendAdapter()),
            new DebugButtonEvents("Content matching", () => new DebugContentMatchingAdapter()),
            new DebugButtonEvents("Push test", () => new DebugFCM()),
            new DebugButtonEvents("Achievement values", () => new DebugAchievementAdapter()),
            new DebugButtonEvents("Daily missions", () => new DebugDailyMissionAdapter()),
            new DebugButtonEvents("Account state", () => new DebugLoginAdapter()),
            new DebugButtonEvents("Questionnaire", () => new DebugQuestionnaireAdapter())),
        new ModuleName("Floating windows"),
        Buttons(
            columns: 2,
            new DevButton("Ad manager", DebugPanelController.Instance.Open<DebugADMgrProAdapter>),
            new DevButton("Process memory", DebugPanelController.Instance.Open<MemoryMonitorHUD>)));
}
