/*
 * Keeps the registered policies sorted by falling priority and returns the first refusal, so later
 * policies are not asked and do not report.
 */
namespace Vitrail.Game.Ads.Policies;

/// <summary>Asks the display policies in turn. The first that refuses decides.</summary>
public sealed class AdPolicyManager : Singleton<AdPolicyManager>
{
    private readonly List<IAdDisplayPolicy> _policies = [];

    public void RegisterPolicy(IAdDisplayPolicy policy)
    {
        // Counts the policies of equal or higher priority: 800 joining 900 and 700 gets index 1.
        // Equal priorities keep their order of registration.
        _policies.Insert(_policies.Count(other => other.Priority >= policy.Priority), policy);
        Log.Info($"[AdPolicyManager] Registered policy: {policy.PolicyName}, Priority: {policy.Priority}");
    }

    public AdPolicyResult CheckCanShowAd(AdType adType, string triggerFrom)
    {
        foreach (var policy in _policies)
        {
            if (policy.CanShowAd(adType, triggerFrom) is not { IsAllowed: false } refusal)
                continue;
            Log.Info($"[AdPolicyManager] Ad blocked by policy: {refusal.PolicyName}, Reason: {refusal.RejectReason}");
            return refusal;
        }
        return AdPolicyResult.Allowed;
    }
}
