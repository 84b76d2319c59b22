/*
 * Parses the command line, runs the chosen benchmarks one after another and prints each one's
 * figures as it finishes. The exit code is 0 only if no benchmark failed and all targets were met.
 */
using System.CommandLine;

var all = Benchmark.All();
var names = new Argument<string[]>("names") { Description = "The benchmarks to run; by default all but the fault trials" };
names.AcceptOnlyFromAmong([.. all.Select(benchmark => benchmark.Name)]);
var count = new Option<int?>("--count") { Description = "How often a benchmark that repeats something does so", HelpName = "N" };

var command = new RootCommand("Measures the game against its targets, at 540x960 on the software renderer") { names, count };
command.SetAction(async given =>
{
    var chosen = given.GetValue(names) ?? [];
    var allMet = true;
    FigureTable.PrintHeader();
    // Without names, RunsByDefault decides; a name given explicitly runs even a trial that is
    // otherwise left out.
    foreach (var benchmark in all.Where(benchmark => chosen.Length == 0 ? benchmark.RunsByDefault : chosen.Contains(benchmark.Name)))
    {
        using var bench = new Bench(given.GetValue(count));
        try
        {
            await benchmark.Run(bench);
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine($"{benchmark.Name} failed: {failure.Message}");
            // A failure does not stop the rest: figures already stored are still printed, and the
            // next benchmark gets its own Bench.
            allMet = false;
        }
        FigureTable.Print(benchmark.Name, bench.Figures);
        allMet &= bench.Figures.All(figure => figure.IsMet);
    }
    return allMet ? 0 : 1;
});
return await command.Parse(args).InvokeAsync();
