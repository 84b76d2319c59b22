using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Vitrail.Game.Core.State;

/// <summary>
/// A setting of the installation that must be a number within a range, such as a size limit or a timeout. The host checks each one
/// at start and refuses a value that cannot be used, so that a reader meets only a good value or, when the setting is absent, the
/// default.
/// </summary>
/// <param name="Name">The key, its sections joined by colons: "Replies:Api".</param>
/// <param name="Unit">What the number counts, in the plural: "bytes", "seconds".</param>
public sealed record RangedSetting(string Name, double Default, double Smallest, double Largest, string Unit)
{
    /// <summary>Only whole numbers may be given, with no sign and no point.</summary>
    public bool Whole { get; init; }

    /// <summary>The value in the settings, or the default where there is none.</summary>
    public double Read(IConfiguration settings) => Parse(settings[Name]) ?? Default;

    /// <summary>The value of a setting of whole numbers, or the default where there is none.</summary>
    public long ReadWhole(IConfiguration settings) =>
        Whole ? (long)Read(settings) : throw new InvalidOperationException($"{Name} may be a fraction: it is read with {nameof(Read)}.");

    /// <summary>Why the value in the settings cannot be used, in one line; null when it can or when there is none.</summary>
    public string? Fault(IConfiguration settings)
    {
        var given = NotPlain(settings);
        if (given is null)
        {
            if (settings[Name] is not { } text || Parse(text) is not null)
                return null;
            given = $"\"{text}\"";
        }

        var number = Whole ? "a whole number" : "a number";
        return $"{Name} needs {number} of {Unit} from {Shown(Smallest)} to {Shown(Largest)}, not {given}.";
    }

    private double? Parse(string? text)
    {
        if (text is null)
            return null;
        var style = Whole ? NumberStyles.None : NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        return double.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && value >= Smallest && value <= Largest
            ? value
            : null;
    }

    /// <summary>
    /// What the settings hold at the key, in words, where it is no plain value: "a section", "null", or what the source that holds it
    /// says, such as "an empty list". A JSON null arrives as the key with no value, which a plain read cannot tell from no key at all.
    /// </summary>
    private string? NotPlain(IConfiguration settings)
    {
        var sources = (settings as IConfigurationRoot)?.Providers.Reverse().ToList() ?? [];
        if (settings.GetSection(Name).GetChildren().Any())
        {
            var holder = sources.FirstOrDefault(source => source.GetChildKeys([], Name).Any());
            return (holder as IDescribedSettings)?.Describe(Name) ?? "a section";
        }

        // The last source that has the key is the one that counts, as for any read.
        foreach (var source in sources)
        {
            if (source.TryGet(Name, out var value))
                return (source as IDescribedSettings)?.Describe(Name) ?? (value is null ? "null" : null);
        }
        return null;
    }

    private static string Shown(double number) => number.ToString(CultureInfo.InvariantCulture);
}
