using System.Globalization;

namespace Vitrail.Services.Remote;

/// <summary>A remote value is text; its reader decides what it means. A number that cannot be read is absent.</summary>
public readonly record struct ConfigValue(string Text)
{
    public long? AsLong => long.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    public double? AsDouble => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool AsBool => Text.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    public override string ToString() => Text;
}
