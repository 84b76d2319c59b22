using System.Runtime.CompilerServices;
using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Progression;

namespace Vitrail.Game.Composition;

/// <summary>
/// Fills in what the floors leave to the game above them. It runs as the game's code is loaded, so that it holds from the very first
/// call, whichever part of the game makes it.
/// </summary>
internal static class Wiring
{
#pragma warning disable CA2255 // The floors may be used before any start-up code runs, in the game and in its tests alike.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        BaseContainer.Create = () => new MainBus();
        ModuleSwitch.IsSwitchOn = key => AbMgr.Instance.IsFunctionActive(key);
        NativeUtil.MainLoopBlocked += NativeToEngine.ReportBlocked;
        UtilSerialize.AddContracts(ContentJson.Default);
        UtilSerialize.AddContracts(ProgressionJson.Default);
        AppModel.DebugModeSwitched += isOn => TrackDataMgr.Instance.EnableLog(isOn);
        AppModel.CanvasLayoutChosen += ScreenSystem.UpdateSafeArea;
        ConfigModel.Experiments = AbMgr.Instance;
        ConfigModel.NewUserProtection = () => ADProtectMgr.Instance.IsProtect();
    }
}
