/*
 * Offers two toggles whose labels are worked out from the stored state by a function, and whose
 * clicks write the opposite state through FastPref.
 */
using Vitrail.Game.Account.Settings;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>The two switches that outlast a run: developer mode itself, and the test server.</summary>
public sealed class DebugController : DebugBlock
{
    protected override void OnStart()
    {
        this.AddClick(() => "始终打开调试: " + DevText.YesNo(FastPref.GetInt(AppModel.DebugKey) == 1), OnClickSustainDebug);
        this.AddClick(() => "Cms 测试服: " + DevText.YesNo(ModelSettings.Instance.GetDebugServer()), OnClickOpenCmsDebug);
    }

    private static void OnClickSustainDebug()
    {
        // Only a stored 0 switches the mode on. The preference and the running app model are both
        // set, so that they agree.
        var on = FastPref.GetInt(AppModel.DebugKey) == 0;
        FastPref.SetInt(AppModel.DebugKey, on ? 1 : 0);
        AppModel.SetDebugModel(on, persist: true);
    }

    private static void OnClickOpenCmsDebug() =>
        FastPref.SetInt(ModelSettings.DebugServerKey, ModelSettings.Instance.GetDebugServer() ? 0 : 1);
}
