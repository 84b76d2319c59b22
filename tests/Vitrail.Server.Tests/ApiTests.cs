/*
 * Asks a running server the questions that the game asks and checks the JSON it answers with. The
 * tests send their requests through the helpers of ServerTest and mostly compare answers with each
 * other, such as a page with its two halves or a list with a lookup by uuid, instead of with fixed
 * pictures. Requests carry the player's own time as a stamp, so a test can move to another day by
 * sending another stamp.
 */
using System.Text.Json.Nodes;

namespace Vitrail.Server.Tests;

public sealed class ApiTests : ServerTest
{
    [Fact]
    public async Task LaunchNamesCategoriesThatAllHavePicturesAndThePlayersCountry()
    {
        // The region in the query is left blank, so both countries in region_info have to come
        // from this header.
        Client.DefaultRequestHeaders.Add("country", "TR");

        var launch = await Ask(Launch, $"appsflyerRegion=&timeRecord={Stamp(Now)}");

        var categories = launch["pigeon_hole"]!.AsArray();
        Assert.Equal(["New", "For You"], categories.Take(2).Select(category => Text(category, "pigeonhole_title")));
        Assert.True(categories.Count >= 6);
        foreach (var category in categories)
        {
            var uuids = Uuids(await Category(category!["footprint_marker"]!.GetValue<int>(), count: 200));
            Assert.NotEmpty(uuids);
            Assert.Distinct(uuids);
        }

        Assert.IsType<JsonArray>(launch["kite_flying"]);
        Assert.IsType<JsonArray>(launch["mosaic_art"]);
        Assert.Equal("""{"af_country":"TR","ip_country":"TR"}""", launch["region_info"]!.ToJsonString());
        // The tag must not follow the clock that the player sends, even 40 days on.
        Assert.Equal(Text(launch, "time_tag"), Text(await Ask(Launch, $"timeRecord={Stamp(Now.AddDays(40))}"), "time_tag"));
    }

    [Fact]
    public async Task PagesJoinUpAndNothingIsAnEmptyList()
    {
        // Seven pictures and the thirteen after them must equal the first twenty, with no gap or
        // repeat at the join.
        var pages = Uuids(await Category(NewId, count: 7)).Concat(Uuids(await Category(NewId, count: 13, offset: 7)));

        Assert.Equal(Uuids(await Category(NewId, count: 20)), pages);
        // New still fills a page of 48 at this offset, while For You has ended. Past the end, for
        // a count of zero and for an unknown category or picture, the answer is an empty list and
        // not an error.
        Assert.Equal(48, (await Category(NewId, offset: 5000)).Count);
        Assert.Empty(await Category(ForYouId, offset: 5000));
        Assert.Empty(await Category(NewId, count: 0));
        Assert.Empty(await Category(999));
        Assert.Empty(await AskList("gaalam754", $"maxCount=48&paint_stamp=nothing&startFrom=0"));
        Assert.Empty(await AskList("listlistc999/", $"maxCount=48&startFrom=0&superCollectionId=999&timeRecord={Stamp(Now)}"));
    }

    [Fact]
    public async Task DailyFollowsThePlayersWallClockAndADayKeepsItsPicture()
    {
        var tonight = await AskList(Daily, $"maxCount=50&startFrom=0&timeRecord={Stamp(Now)}");
        // Now is the last second of a day, so one second more is the next day. One more picture is
        // asked for, to reach back to the same oldest day.
        var tomorrow = await AskList(Daily, $"maxCount=51&startFrom=0&timeRecord={Stamp(Now) + 1}");

        // One picture for each day, newest first, each dated at midnight: age 0 is today and age
        // 49 the oldest.
        Assert.Equal(Enumerable.Range(0, 50).Select(age => Now.Date.AddDays(-age)), tonight.Select(picture => TimeOf(picture)));
        // Without the new day's picture the list is the one from the evening before, so a day does
        // not change its picture once shown.
        Assert.Equal(Uuids(tonight), Uuids(tomorrow)[1..]);
        Assert.Distinct(Uuids(tomorrow));
    }

    [Fact]
    public async Task PicturesAreFoundByUuidWithTheDatesAndTextsOfTheirLists()
    {
        var daily = await AskList(Daily, $"maxCount=6&startFrom=0&timeRecord={Stamp(Now)}");
        // Twelve pictures from three kinds of list, some from far down in New, since a lookup must
        // also reach what the first pages do not show.
        var listed = daily.Concat(await Category(ForYouId, count: 3)).Concat(await Category(NewId, count: 3, offset: 900)).ToArray();
        var uuids = listed.Select(picture => Text(picture, "paint_stamp")).ToArray();

        // An unknown uuid stands in front and the first one is repeated at the end. The answer
        // must skip the one, drop the other and keep the order asked for.
        var several = await AskList("duogeguanq123/", $"paint_stamps=nothing,{string.Join(',', uuids)},{uuids[0]}");

        Assert.Equal(uuids, Uuids(several));
        foreach (var picture in listed)
        {
            var found = await Ask(OnePicture, $"paint_stamp={Text(picture, "paint_stamp")}");
            // The date must be the one the picture had in its list, not one worked out anew for
            // the lookup.
            Assert.Equal(TimeOf(picture), TimeOf(found));
            Assert.All(
                ["paint_scripture", "paint_scripture_source", "paint_prayers", "image512_link", "compressed_art_v2"],
                member => Assert.Equal(Text(picture, member), Text(found, member)));
        }
    }

    [Fact]
    public async Task SimilarPicturesShareACategoryAndRecommendationsAreNotTheFirstScreen()
    {
        var showcase = await Category(ForYouId, count: 18);
        var target = (await Category(NewId))[1];

        var similar = await AskList("gaalam754", $"maxCount=48&paint_stamp={Text(target, "paint_stamp")}&startFrom=0");
        var recommended = await AskList("MLFLX062", $"appInfoIdentifier=18");

        Assert.Equal(48, similar.Count);
        Assert.DoesNotContain(Text(target, "paint_stamp"), Uuids(similar));
        // The titles are one text parted by commas, so they are split before looking for at least
        // one in common.
        Assert.All(similar, picture => Assert.NotEmpty(Titles(picture).Intersect(Titles(target))));
        Assert.NotEmpty(recommended);
        // The 18 pictures that open For You must not come back as recommendations.
        Assert.Empty(Uuids(recommended).Intersect(Uuids(showcase)));

        static string[] Titles(JsonNode? picture) => Text(picture, "cell_titles").Split(',');
    }

    [Fact]
    public async Task CollectionsHoldWhatTheyAnnounceAndTheCollectionsTabHoldsThemAll()
    {
        var pictures = new List<string>();
        foreach (var collection in await AskList("shoucang925/", $"maxCount=48&startFrom=0&timeRecord={Stamp(Now)}"))
        {
            var id = collection!["footprint_marker"];
            var page = await AskList("listlistc999/", $"maxCount=48&startFrom=0&superCollectionId={id}&timeRecord={Stamp(Now)}");
            // The page asks for 48 at most, and the announced total must match what it brings.
            Assert.Equal(collection["mosaic_art_total"]!.GetValue<int>(), page.Count);
            pictures.AddRange(Uuids(page));
        }

        Assert.NotEmpty(pictures);
        Assert.Distinct(pictures);
        // Both sides are sorted because the tab may order the pictures differently. Together with
        // the check for duplicates, this means that each picture belongs to one collection.
        Assert.Equal(pictures.Order(), Uuids(await Category(-1)).Order());
    }

    [Fact]
    public async Task AJourneyRunsOnTheDayAskedForAndAnotherFollowsIt()
    {
        var journey = await JourneyAt(Now);
        var end = TimeOf(journey, "completion_timestamp");

        Assert.InRange(Now, TimeOf(journey, "launch_timestamp"), end);
        var stages = journey["stages"]!.AsArray();
        // The stages are numbered from 1 without a gap, in the order in which they are sent.
        Assert.Equal(Enumerable.Range(1, (int)journey["count"]!), stages.Select(stage => (int)stage!["ordering_sequence"]!));
        Assert.Distinct(Uuids(stages));
        // The end belongs to the journey: at that very second the stages are still the same, and
        // one second later another journey runs.
        Assert.Equal(Uuids(stages), Uuids((await JourneyAt(end))["stages"]));
        Assert.NotEqual((int)journey["journey_identifier"]!, (int)(await JourneyAt(end.AddSeconds(1)))["journey_identifier"]!);

        Task<JsonNode> JourneyAt(DateTime time) => Ask("lvxingsyste101/", $"maxCount=99&startFrom=0&timeRecord={Stamp(time)}");
    }

    [Fact]
    public async Task PrayerCardsCoverTheRangeByTheirDayEightHoursEast()
    {
        var cards = await AskList("QiDaoYouHuaXXz101/", $"endDate=2027-01-03&nationRegion=GB&startDate=2026-12-28");

        // Both ends count, so 28 December to 3 January gives seven cards across the turn of the
        // year. A card's time is midnight eight hours east: the card of the 28th is stamped 16:00
        // on the 27th, and adding eight hours brings back its day.
        Assert.Equal(
            Enumerable.Range(0, 7).Select(day => new DateTime(2026, 12, 28).AddDays(day)),
            cards.Select(card => TimeOf(card).AddHours(8).Date));
        Assert.Distinct(cards.Select(card => Text(card, "card_scripture_image")));
        Assert.All(cards, card => Assert.EndsWith("Amen.", Text(card, "card_prayers")));
        // A range that ends before it starts is empty, not an error.
        Assert.Empty(await AskList("QiDaoYouHuaXXz101/", $"endDate=2026-12-27&startDate=2026-12-28"));
    }

    [Fact]
    public async Task AnExperimentGivesItsValuesAndAnUnknownOneNone()
    {
        var known = await Ask("fenyong111", $"experimentLabelTag=TRUE&laboratoryDesignation=ad_by_user");
        var unknown = await Ask("fenyong111", $"experimentLabelTag=TRUE&laboratoryDesignation=other");

        Assert.Matches("^[0-9a-f]{16}$", Text(known["data"]!["data"], "ad_rv_unit_id"));
        // The outer data object must be there for an unknown experiment too; the inner one is null
        // or absent.
        Assert.Null(unknown["data"]!["data"]);
    }
}
