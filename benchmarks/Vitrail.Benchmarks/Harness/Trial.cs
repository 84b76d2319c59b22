namespace Vitrail.Benchmarks.Harness;

/// <summary>A long run of one of the fault trials. It runs only when it is named, and --count sets its size.</summary>
internal abstract class Trial(string what, int usualSize, Func<int, int, Task> run) : Benchmark
{
    private const int Seed = 7;

    public override bool RunsByDefault => false;

    public override async Task Run(Bench bench)
    {
        var size = bench.Count(usualSize);
        await run(size, Seed);
        bench.Figures.Add(new("survived", size, what));
    }
}
