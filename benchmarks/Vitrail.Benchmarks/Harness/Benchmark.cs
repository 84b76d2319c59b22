using System.Text.Json;

namespace Vitrail.Benchmarks.Harness;

/// <summary>A few figures about one feature. Every subclass is found and run; GridFlingBenchmark is called "grid-fling".</summary>
internal abstract class Benchmark
{
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name[..^nameof(Benchmark).Length]);

    public virtual bool RunsByDefault => true;

    public static IReadOnlyList<Benchmark> All() =>
    [
        .. typeof(Benchmark).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(Activator.CreateInstance).Cast<Benchmark>()
            .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal),
    ];

    public abstract Task Run(Bench bench);
}
