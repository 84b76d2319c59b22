namespace Vitrail.Game.Ads.Units;

public sealed class AdUnitLoadState(string unitId)
{
    public string UnitId => unitId;

    public AdUnitLoadStatus Status { get; set; }

    /// <summary>This and the next are real seconds since the start.</summary>
    public float LoadStartTime { get; set; }

    public float LoadEndTime { get; set; }

    /// <summary>Failures since the last success.</summary>
    public int FailedCount { get; set; }
}
