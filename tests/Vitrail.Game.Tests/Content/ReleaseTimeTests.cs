/*
 * Checks that times far outside the calendar, such as milliseconds sent where seconds belong,
 * neither throw nor spoil the records around them. The theory feeds extreme numbers to the
 * conversion helpers. The long test rewrites server replies through InMilliseconds, which notes
 * the ids it has changed, and then walks through the library, the daily list, the journey and a
 * gift link until a changed record has turned up in each.
 */
using System.Globalization;
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vitrail.Game.Tests.Content;

/// <summary>Times that come from outside are whole seconds, but nothing may fail for one that is not.</summary>
public sealed class ReleaseTimeTests : IDisposable
{
    private const string Link = "vitrail://com.velzorantic.vitrail/open?type=bonus&id=";
    /// <summary>
    /// The field of a reply's record that holds its time, by which FirstDated recognises a dated
    /// record.
    /// </summary>
    private const string Dated = "internet_calendar";

    /// <summary>
    /// Both plays of the long test use this one player, so the second starts with what the first
    /// has left behind.
    /// </summary>
    private readonly Player _player = new();

    private static List<CollectionData> Collections => CollectionsMgr.Instance.Model.DataList;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The second row is the first times 1000. Read as seconds it lies far beyond the year 9999, so
    /// it is held at the last day there is, as the smallest number is held at the first.
    /// </summary>
    [Theory]
    [InlineData(1_747_216_800L, "2025-05-14")]
    [InlineData(1_747_216_800_000L, "9999-12-31")]
    [InlineData(long.MaxValue, "9999-12-31")]
    [InlineData(long.MinValue, "0001-01-01")]
    public void AnyNumberOfSecondsIsADay(long seconds, string day)
    {
        Assert.Equal(day, UtilTime.GetDateTime(seconds).ToDayKey());
        Assert.Equal(day, new LevelData { LevelOnlineDate = seconds }.OnlineDate.ToDayKey());
        // The key is the day written as one number, so leading zeros vanish: "0001-01-01" becomes
        // 10101.
        Assert.Equal(int.Parse(day.Replace("-", ""), CultureInfo.InvariantCulture), CollectionUtility.GetKey(seconds));
        Assert.Equal(day, PrayerPlusUtility.GetGlobalDateKeyFromUnix(seconds));
        // The pattern leaves room for a time zone ahead of UTC: the first row is 10:00 UTC, which
        // fourteen hours ahead is already midnight of the next day.
        Assert.Matches(seconds < 0 ? "^0001-01-0[12]$" : "^(2025-05-1[45]|9999-12-31)$", AppUtil.GetDateFromTimeSpan(seconds));
    }

    [Fact]
    public async Task OneRecordInMillisecondsLeavesEveryListWhole()
    {
        await _player.Play(async game =>
        {
            await game.Launched();
            AppModel.Instance.CurrentFinishLevelCount = 3;
            await game.Seconds(1);
        });
        await _player.Play(async game =>
        {
            // Replies are rewritten while the test reads these ids, hence a concurrent dictionary.
            // The rewrite must be in place before the launch, which already fetches lists.
            var spoilt = new ConcurrentDictionary<string, string>();
            game.Server.Rewrite(ApiModel.PublicPath, (turn, reply) => InMilliseconds(reply, uuid => spoilt[uuid] = turn));
            await game.Launched();
            // The guidance page opens in this second play and has to be closed before the
            // navigation can be tapped.
            await game.Opened(PageType.CommunityGuidance);
            await game.Tap("community/later");
            await game.Closed(PageType.CommunityGuidance);
            var fresh = LibraryModel.Instance.CategoryData.First(category => category.Name == "New").LevelDataList;
            await game.Until(() => Collections.Exists(collection => spoilt.ContainsKey(collection.Uuid ?? ""))
                && spoilt.Keys.Any(fresh.Holds) && Entries(fresh) > 0);
            // More than one collection, and more than one page of pictures, show that the records
            // beside the changed one survived.
            Assert.True(Collections.Count > 1);
            Assert.True(fresh.GetLevelDataListCount() > LevelDataList.PageSize);
            await game.Seconds(1);
            game.Screenshot("milliseconds-new");

            await game.Tap("navigation/daily");
            var daily = DailyModel.Instance.DailyDataList;
            await game.Until(() => daily.DataList.Exists(level => spoilt.ContainsKey(level.LevelUuid)) && game.All<LevelItemView>().Any());
            Assert.True(daily.DataList.Count(level => level.LevelOnlineDate > 0) > 2);
            await game.Seconds(1);
            game.Screenshot("milliseconds-daily");

            await game.Until(() => JourneyMgr.Instance.Model.Current is { } journey
                && journey.LevelList.DataList.Exists(level => spoilt.ContainsKey(level.LevelUuid)));

            // Three pictures from further down the pool are named in the link; claiming them must
            // yield exactly three cells, at least one with a changed time.
            var gift = FyMergeMgr.Instance.DataProvider.ForYouData!.Skip(40).Take(3).Select(level => level.LevelUuid).ToArray();
            await game.Tap("navigation/library");
            await game.OpenLink(Link + string.Join(',', gift));
            await game.Opened(PageType.CommunityBonusDialog);
            await game.Seconds(1);
            await game.Tap("communityBonus/claim");
            await game.Until(() =>
                game.Pictures.Count == gift.Length && game.Pictures.Any(cell => spoilt.ContainsKey(cell.Level!.LevelUuid)));
            // An exception that was caught and logged would leave the lists looking right, so the
            // log is searched as well.
            Assert.DoesNotContain(game.LogEntries, entry => entry.Message.Contains("Exception", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// Counts the cells that carry the id of a collection entry instead of a picture's; an empty
    /// cell does not count.
    /// </summary>
    private static int Entries(LevelDataList list) =>
        Enumerable.Range(0, list.GetLevelDataListCount())
            .Count(index => list.GetLevelData(index)?.LevelUuid == CollectionUtility.EntryUuid);

    /// <summary>Gives the first dated record of a reply its time in milliseconds, and names it.</summary>
    private static byte[] InMilliseconds(byte[] reply, Action<string> spoilt)
    {
        try
        {
            // A reply without a dated record goes back as the same bytes.
            if (JsonNode.Parse(reply) is not { } root || FirstDated(root) is not { } record)
                return reply;

            // The record is still part of the tree under root, so changing it here changes what is
            // written out below.
            record[Dated] = record[Dated]!.GetValue<long>() * 1000;
            spoilt(record["paint_stamp"]?.GetValue<string>() ?? record["mosaic_art_uid"]?.GetValue<string>() ?? "");
            return Encoding.UTF8.GetBytes(root.ToJsonString());
        }
        catch (JsonException)
        {
            // Replies that are not JSON pass through this rewrite too and must reach the game
            // unchanged.
            return reply;
        }
    }

    /// <summary>
    /// Searches depth first, and a record's own time comes before any in its members. In a list
    /// whose first record has no time, the search goes on to the second.
    /// </summary>
    private static JsonObject? FirstDated(JsonNode? node) => node switch
    {
        JsonObject record when record[Dated] is JsonValue => record,
        JsonObject record => record.Select(member => FirstDated(member.Value)).FirstOrDefault(found => found is not null),
        JsonArray records => records.Select(FirstDated).FirstOrDefault(found => found is not null),
        _ => null,
    };
}
