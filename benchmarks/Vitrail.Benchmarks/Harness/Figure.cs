namespace Vitrail.Benchmarks.Harness;

/// <param name="AtMost">The target; a figure without one is only shown.</param>
internal sealed record Figure(string Name, double Value, string Unit, double? AtMost = null)
{
    public bool IsMet => AtMost is null || Value <= AtMost;
}
