using Vitrail.Testing.Trials;

namespace Vitrail.Benchmarks;

/// <summary>Several players side by side, each with a share of the actions.</summary>
internal sealed class MonkeyBenchmark() : Trial("actions", 100_000, (actions, seed) =>
    Task.WhenAll(Enumerable.Range(seed, Players).Select(own => Monkey.Trial(actions / Players, own))))
{
    private const int Players = 10;
}
