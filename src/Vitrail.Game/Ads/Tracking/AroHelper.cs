using Vitrail.Game.Analytics;

namespace Vitrail.Game.Ads.Tracking;

/// <summary>Thins out the "ad_impression" events by a rule of the launch configuration, such as "TL:BAN,RV".</summary>
public sealed class AroHelper : Singleton<AroHelper>
{
    private AroRuleBase _ruleCurrent = new();
    private bool _enabled;

    public void SendAro(EventParameters revenues)
    {
        TryGetRule();
        _ruleCurrent.PushAro(revenues);
    }

    public string GetDebugStatus()
    {
        TryGetRule();
        return $"{(_enabled ? "已开启优化" : "未开启优化, 将全部上报")}\n{_ruleCurrent.GetDebugStatus()}";
    }

    private static void PushEvent(string policy, string value) => EventTracker.SendAroPolicy(policy, value);

    /// <summary>The first text that is found stands for the whole run, even if it is no rule.</summary>
    private void TryGetRule()
    {
        if (_enabled || ConfigModel.Instance.RemoteConfigJson?.GetValueOrDefault("aro_gg_policy") is not string text)
            return;
        _enabled = true;
        CreateRule(text);
    }

    private void CreateRule(string text)
    {
        if (text.Split(':') is not [var policy, var value])
            return;
        _ruleCurrent = policy switch
        {
            "RND" => new AroRuleRandom(),
            "TL" => new AroRuleTypeLimit(),
            "RL" => new AroRuleRevenueLimit(),
            _ => _ruleCurrent,
        };
        _ruleCurrent.SetRule(value);
        PushEvent(policy, value);
    }
}
