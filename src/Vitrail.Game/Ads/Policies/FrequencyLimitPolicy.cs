namespace Vitrail.Game.Ads.Policies;

/// <summary>Keeps rewarded ads a few seconds of game time apart.</summary>
public sealed class FrequencyLimitPolicy() : ReportingPolicy("FrequencyLimit", 700)
{
    private const float LeastSeconds = 3;

    private float _lastRewardedShowTime;

    public void RecordRewardedShowTime() => _lastRewardedShowTime = GameTime.Now;

    protected override string? ReasonToRefuse(AdType adType) =>
        adType == AdType.Rewarded && GameTime.Now - _lastRewardedShowTime < LeastSeconds ? "too_fast" : null;
}
