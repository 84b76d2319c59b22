namespace Vitrail.Game.Ads.Policies;

/// <param name="PolicyName">The policy that refused; none when the ad is allowed.</param>
public sealed record AdPolicyResult(string? PolicyName, string RejectReason)
{
    public static AdPolicyResult Allowed { get; } = new(null, "");

    public bool IsAllowed => PolicyName is null;

    public static AdPolicyResult Rejected(string policyName, string reason) => new(policyName, reason);
}
