using System.Globalization;

namespace Vitrail.Game.Content.Network;

/// <summary>
/// How large a reply of each kind may grow before it is cut off, each well above what the content server sends. Each is a setting,
/// in bytes, under "Replies".
/// </summary>
public static class ReplyLimits
{
    /// <summary>A list or a record: JSON of some tens of kilobytes.</summary>
    public static long Api => Setting(nameof(Api), 4L << 20);

    /// <summary>A thumbnail, a finished picture or a cover.</summary>
    public static long Image => Setting(nameof(Image), 8L << 20);

    /// <summary>A picture's archive: three layers of 2048² and a description.</summary>
    public static long Archive => Setting(nameof(Archive), 96L << 20);

    public static long Video => Setting(nameof(Video), 96L << 20);

    private static long Setting(string name, long fallback) =>
        long.TryParse(Device.Settings[$"Replies:{name}"], NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes > 0
            ? bytes
            : fallback;
}
