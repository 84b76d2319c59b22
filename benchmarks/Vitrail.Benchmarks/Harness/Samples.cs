namespace Vitrail.Benchmarks.Harness;

internal static class Samples
{
    extension(IEnumerable<double> samples)
    {
        public double Median() => samples.Percentile(50);

        /// <summary>The smallest sample that at least this percentage of all do not exceed.</summary>
        public double Percentile(double percent)
        {
            double[] sorted = [.. samples.Order()];
            return sorted.Length > 0
                ? sorted[Math.Max(0, (int)Math.Ceiling(sorted.Length * percent / 100) - 1)]
                : throw new PlayException("Nothing was measured.");
        }
    }
}
