/*
 * Lists the values of one configuration source, chosen by the kind given to the constructor: the
 * launch values from the CMS, or the Firebase values followed by the A/B groups. Either way
 * AddValue turns each key and value into a row of text.
 */
using System.Collections;
using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Analytics.Experiments;
using Vitrail.Game.DevTools.Panel;

namespace Vitrail.Game.DevTools.Blocks;

/// <summary>Every value that one source of remote configuration has delivered, as it stands when the list is opened.</summary>
public sealed class DebugRemoteListController(RemoteListKind kind) : DebugBlock
{
    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    protected override void OnStart()
    {
        if (kind == RemoteListKind.Cms)
            ListLaunchValues();
        else
            ListServiceValues(Remote.GetFireBase());
    }

    private void ListLaunchValues()
    {
        this.AddDivide("云控 - CMS");
        this.AddClick(() => "CMS云控上次获取时间: " + Remote.GetLastRemoteHomeTime(), taller: true);
        this.AddClick("↑ 快进到59分半前", Remote.SetDebugLastRemoteHomeTime);
        this.AddDivide("云控列表 - CMS");
        // A list is replaced by a short note because of its length, while a dictionary goes on to
        // AddValue and is printed as JSON. A missing configuration gives no rows.
        foreach (var (key, value) in ConfigModel.Instance.RemoteConfigJson ?? [])
            AddValue(key, value is IList ? "(很长的Json数据)" : value);
    }

    private void ListServiceValues(RemoteConfigFirebase service)
    {
        // The success flags are read only when no fetch is running. Fetch and activation are
        // reported separately, so a successful fetch can stand beside a failed activation.
        var status = service.Fetching
            ? "拉取中..."
            : (service.FetchSuccess ? "拉取成功" : "拉取失败") + (service.ActivateSuccess ? "，激活成功" : "，激活失败");
        this.AddDivide("云控 - Firebase");
        AddValue("Firebase云控获取", status);
        this.AddDivide("云控列表 - Firebase");
        foreach (var (key, value) in service.GetAll())
            AddValue(key, value);
        this.AddDivide("A/B 分桶列表");
        foreach (var (key, value) in AbMgr.Instance.GetDictConfirm())
            AddValue(key, value);
    }

    private void AddValue(string key, object? value) =>
        this.AddClick($"{key}\n{(value is IDictionary ? PlainJson.JsonEncode(value) : DevText.Of(value))}", taller: true);
}
