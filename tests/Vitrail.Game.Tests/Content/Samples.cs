/*
 * Builds the pages, images and saved pictures that the content tests script or store, and holds
 * the few helpers they share. Page values say "fresh" and "new" where Painted says "old", so a
 * test can tell which source a field came from.
 */
using System.Text;

namespace Vitrail.Game.Tests.Content;

/// <summary>Replies and images made up for the content tests.</summary>
internal static class Samples
{
    public const string Host = ContentRoute.Origin;

    public static readonly Rgba Red = new(255, 0, 0, 255);
    public static readonly Rgba Blue = new(0, 0, 255, 255);

    /// <summary>Somebody whose culture and time zone would show up any careless formatting.</summary>
    public static Player FarAwayPlayer() => new() { Culture = "tr-TR", TimeZone = "Pacific/Kiritimati" };

    public static byte[] Page(params IEnumerable<string> uuids) => UtilSerialize.SerializeUtf8(
        uuids.Select(uuid => new LibraryLevelStruct { paint_stamp = uuid, paint_scripture = "fresh", compressed_art_v2 = "new" })
            .ToArray());

    /// <summary>
    /// Ids count up from zero: the prefix "p" and a count of 2 give p0 and p1.
    /// </summary>
    public static byte[] Page(string prefix, int count) => Page(Enumerable.Range(0, count).Select(index => $"{prefix}{index}"));

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] Image(Rgba colour) => ImageCodec.EncodeLosslessWebP(Pixels.Filled(16, 16, colour));

    public static LevelData Painted(string uuid, int rate, params int[] fills) =>
        new() { LevelUuid = uuid, LevelDataUrl = "old", LevelSave = new() { LevelRate = rate, LevelPlaybackIndex = fills } };

    public static void AllowRequestErrors(this GameDriver game) => game.AllowErrors("http://", "https://", "[PrayerPlus] Request failed");

    /// <summary>
    /// The name is searched for with its quotation marks, so a longer name that merely contains it
    /// does not match.
    /// </summary>
    public static bool HasReported(string eventName) =>
        Outside.Get<LocalAnalytics>().Journal.Read()
            .Any(entry => entry.ToJsonString().Contains($"\"{eventName}\"", StringComparison.Ordinal));
}
