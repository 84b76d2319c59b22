/*
 * Gathers shortcuts into other parts of the app, such as the overlay's displays, the ad debugger,
 * the rating prompt and the settings store. The block keeps no state: its buttons call the owning
 * objects directly.
 */
using Vitrail.Game.Account.Settings;
using Vitrail.Game.Ads;
using Vitrail.Game.DevTools.Overlay;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

public sealed class DebugSpeedShortcuts : DebugBlock
{
    protected override void OnStart()
    {
        var (overlay, settings) = (DebugPanelController.Instance, ModelSettings.Instance);
        // The level-info label and its click use the same settings object, so the label can show
        // what the click flipped. The attribution id is read anew by the click, so the copy holds
        // the id as it is at that moment.
        this.With(
            new ModuleName("Shortcuts"),
            Buttons(
                columns: 2,
                new DevButton("Event log", overlay.SwitchTrackEventShow),
                new DevButton("Error log", overlay.SwitchEngineErrorShow),
                new DevButton("Frame rate", overlay.SwitchFPSShow),
                new DevButton("Texture memory", overlay.SwitchRamShow),
                new DevButton("Ad debugger", AdSystemBridge.Instance.ShowDebugger),
                new DevButton("Rating prompt", () => Bus.Send(new ComEventShowUI(PageType.ScoreGuidance))),
                new DevButton("Clear settings store", CacheMgr.Instance.ClearAllCache),
                new DevButton(
                    () => $"关卡信息展示 {settings.IsShowLevelInfo}", () => settings.IsShowLevelInfo = !settings.IsShowLevelInfo)),
            new DevButton(
                () => $"AFID (点击复制)\n{Outside.Attribution.DeviceId}", () => Device.Shell.CopyText(Outside.Attribution.DeviceId)));
    }
}
