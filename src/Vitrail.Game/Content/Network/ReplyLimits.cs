using Microsoft.Extensions.Configuration;

namespace Vitrail.Game.Content.Network;

/// <summary>
/// How large a reply of each kind may grow before it is cut off, each well above what the content server sends, and what all the
/// replies still arriving may hold between them. Each is a setting, in bytes, under "Replies", and is checked at start.
/// </summary>
public static class ReplyLimits
{
    /// <summary>
    /// The most that any of them may be: with the replies holding this much between them, the game stays well under 1 GB.
    /// </summary>
    public const long Largest = 256L << 20;

    /// <summary>Room for all the replies of a library page at once.</summary>
    public const long SmallestInFlight = 1L << 20;

    private const string Section = "Replies";

    private static readonly RangedSetting ApiSetting = Limit(nameof(Api), 4L << 20);
    private static readonly RangedSetting ImageSetting = Limit(nameof(Image), 8L << 20);
    private static readonly RangedSetting ArchiveSetting = Limit(nameof(Archive), 96L << 20);
    private static readonly RangedSetting VideoSetting = Limit(nameof(Video), 96L << 20);
    private static readonly RangedSetting InFlightSetting = Limit(nameof(InFlight), HttpService.DefaultBytesInFlight, SmallestInFlight);

    public static IReadOnlyList<RangedSetting> All { get; } = [ApiSetting, ImageSetting, ArchiveSetting, VideoSetting, InFlightSetting];

    /// <summary>A list or a record: JSON of some tens of kilobytes.</summary>
    public static long Api => ApiSetting.ReadWhole(Device.Settings);

    /// <summary>A thumbnail, a finished picture or a cover.</summary>
    public static long Image => ImageSetting.ReadWhole(Device.Settings);

    /// <summary>A picture's archive: three layers of 2048² and a description.</summary>
    public static long Archive => ArchiveSetting.ReadWhole(Device.Settings);

    public static long Video => VideoSetting.ReadWhole(Device.Settings);

    /// <summary>What the replies still arriving may hold between them, whatever each kind's limit says.</summary>
    public static long InFlight(IConfiguration settings) => InFlightSetting.ReadWhole(settings);

    private static RangedSetting Limit(string name, long fallback, long smallest = 1) =>
        new($"{Section}:{name}", fallback, smallest, Largest, "bytes") { Whole = true };
}
