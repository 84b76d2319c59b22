using Vitrail.Game.Ads.Policies;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.Analytics.Uploading;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Progression;

namespace Vitrail.Game.Composition;

/// <summary>Fills in what the floors ask of the container and the features, before any of them runs.</summary>
internal static class Wiring
{
    public static void Connect()
    {
        UtilSerialize.AddContracts(ContentJson.Default);
        UtilSerialize.AddContracts(ProgressionJson.Default);
        UtilEngine.FindConfig = () => MainBus.Interface.GetModel<ConfigModel>();
        AppModel.DebugModeSwitched += isOn => TrackDataMgr.Instance.EnableLog(isOn);
        AppModel.CanvasLayoutChosen += ScreenSystem.UpdateSafeArea;
        ConfigModel.Experiments = AbMgr.Instance;
        ConfigModel.NewUserProtection = () => ADProtectMgr.Instance.IsProtect();
    }
}
