using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Vitrail.Game.Content.Network;

/// <summary>
/// How large a reply of each kind may grow before it is cut off, each well above what the content server sends, and what all the
/// replies still arriving may hold between them. Each is a setting, in bytes, under "Replies", and is checked at start.
/// </summary>
public static class ReplyLimits
{
    /// <summary>The most that any of them may be: with the replies holding this much between them, the game stays well under 1 GB.</summary>
    public const long Largest = 256L << 20;

    /// <summary>Room for all the replies of a library page at once.</summary>
    public const long SmallestInFlight = 1L << 20;

    private const string Section = "Replies";

    private static readonly Limit[] All =
    [
        new(nameof(Api), 4L << 20),
        new(nameof(Image), 8L << 20),
        new(nameof(Archive), 96L << 20),
        new(nameof(Video), 96L << 20),
        new(nameof(InFlight), HttpService.DefaultBytesInFlight, SmallestInFlight),
    ];

    /// <summary>A list or a record: JSON of some tens of kilobytes.</summary>
    public static long Api => Read(Device.Settings, nameof(Api));

    /// <summary>A thumbnail, a finished picture or a cover.</summary>
    public static long Image => Read(Device.Settings, nameof(Image));

    /// <summary>A picture's archive: three layers of 2048² and a description.</summary>
    public static long Archive => Read(Device.Settings, nameof(Archive));

    public static long Video => Read(Device.Settings, nameof(Video));

    /// <summary>What the replies still arriving may hold between them, whatever each kind's limit says.</summary>
    public static long InFlight(IConfiguration settings) => Read(settings, nameof(InFlight));

    /// <summary>The first setting that is out of its range, in the one line that the player sees; null when every one may be used.</summary>
    public static string? Fault(IConfiguration settings)
    {
        foreach (var limit in All)
        {
            if (settings[limit.Key] is { } text && Parse(text, limit) is null)
            {
                var shown = string.Concat(text.Select(letter => char.IsControl(letter) ? '?' : letter));
                return $"{limit.Key} needs a whole number of bytes from {limit.Smallest} to {Largest}, not \"{shown}\".";
            }
        }

        return null;
    }

    private static long Read(IConfiguration settings, string name)
    {
        var limit = Array.Find(All, limit => limit.Name == name)!;
        return settings[limit.Key] is { } text && Parse(text, limit) is { } bytes ? bytes : limit.Fallback;
    }

    private static long? Parse(string text, Limit limit) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes >= limit.Smallest && bytes <= Largest
            ? bytes
            : null;

    /// <param name="Fallback">When the setting is not there at all.</param>
    private sealed record Limit(string Name, long Fallback, long Smallest = 1)
    {
        public string Key => $"{Section}:{Name}";
    }
}
