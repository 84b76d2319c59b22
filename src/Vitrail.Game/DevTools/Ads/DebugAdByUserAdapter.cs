/*
 * Lists ad unit ids and experiment state in a block of the debug panel, each value on a button of
 * its own beside its caption. OnStart builds all rows in one go from the key model and the
 * experiment singletons, and one more button opens the window with the ad switches.
 */
using Vitrail.Game.Ads.Units;
using Vitrail.Game.Analytics.Identifiers;
using Vitrail.Game.DevTools.Overlay;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Ads;

/// <summary>The ad units in use: the default ones, and those that the experiment server gave this player.</summary>
public sealed class DebugAdByUserAdapter : DebugBlock
{
    protected override void OnStart()
    {
        // The values are read here once and handed over as plain strings, so a strategy or unit id
        // that changes later does not show in rows already built.
        var (keys, byUser) = (KeyModel.Instance, ADByUserMgr.Instance);
        this.With(
            new DevButton("Ad switches", OnClickEnableMonitor),
            Copyable("Advertising id", DeviceIDMgr.Instance.DeviceID),
            Copyable("Selective start", DevText.YesNo(AdUnitRemoteMgr.Instance.UseSelective)),
            new ModuleName("Default units"),
            Copyable("Banner", keys.MaxBanner),
            Copyable("Interstitial", keys.MaxInters),
            Copyable("Rewarded", keys.MaxReward),
            new ModuleName("This player's units"),
            Copyable("Experiment", DevText.OnOff(byUser.IsFunctionActive)),
            Copyable("Strategy", byUser.AdByUserSid),
            Copyable("Banner", byUser.AdByUserBanner),
            Copyable("Interstitial", byUser.AdByUserInters),
            Copyable("Rewarded", byUser.AdByUserReward));
    }

    private static void OnClickEnableMonitor() => DebugPanelController.Instance.Open<AdByUserDebugMonitor>();

    private static Row Copyable(string caption, string value) => Field(caption, new AdByUserDebugButton(value));
}
