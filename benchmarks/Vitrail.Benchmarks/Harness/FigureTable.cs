/*
 * Writes figures to the console as aligned columns, with header and rows going through the same
 * PrintRow so that their widths agree.
 */
using static System.FormattableString;

namespace Vitrail.Benchmarks.Harness;

/// <summary>Prints each benchmark's rows as soon as it has them.</summary>
internal static class FigureTable
{
    public static void PrintHeader() => PrintRow("benchmark", "figure", "measured", "at most", "unit", "");

    public static void Print(string benchmark, IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
        {
            var verdict = figure.AtMost is null ? "" : figure.IsMet ? "met" : "MISSED";
            // A missing target formats as an empty string, so its column stays blank, as does the
            // verdict.
            PrintRow(benchmark, figure.Name, Invariant($"{figure.Value:0.0}"), Invariant($"{figure.AtMost:0.0}"), figure.Unit, verdict);
        }
    }

    private static void PrintRow(string benchmark, string figure, string value, string target, string unit, string verdict) =>
        Console.WriteLine($"{benchmark,-16} {figure,-52} {value,10} {target,8} {unit,-12} {verdict}".TrimEnd());
}
