/*
 * Turns the catalogue's pictures, collections, journeys and prayer cards into the JSON that the
 * API sends. The public methods ask the catalogue for records and hand each to a private method
 * that writes one object. Canvas writes the keys shared by a picture record and a journey's stage;
 * Picture and Stage then add their own to the object it returns. Releases, journeys and badges
 * follow the one day given at construction, while prayer cards follow the days passed in. A JSON
 * object passed in must have no parent yet, since a node can sit in only one tree.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Vitrail.Pictures;
using Vitrail.Server.Catalogues;

namespace Vitrail.Server.Api;

/// <summary>Writes the catalogue's records under their names on the wire, as they stand on one day.</summary>
internal sealed class Replies(Catalogue catalogue, DateOnly today, bool hasVideo)
{
    private const int NoLock = 0;
    private const int StagesPerGift = 3;

    // A card belongs to its day in UTC+8, where this is noon.
    private const long CardSeconds = 4 * 60 * 60;

    /// <summary>The game shows neither banners nor themes, but a reply without their lists is unreadable.</summary>
    public JsonObject Launch(JsonObject dictionary) => new()
    {
        ["kite_flying"] = new JsonArray(),
        ["pigeon_hole"] = Array(catalogue.Categories.Select(Category)),
        ["mosaic_art"] = new JsonArray(),
        ["param_config"] = dictionary,
        ["time_tag"] = RecommendationToken(),
    };

    public JsonArray Pictures(IEnumerable<Listing> listings) => Array(listings.Select(Picture));

    public JsonObject Picture(Listing listing)
    {
        // One passage supplies the text, its source and the prayer, so the three belong together.
        var passage = Passages.For(listing.Picture);
        var record = Canvas(listing);
        record["paint_scripture"] = passage.Text;
        record["paint_scripture_source"] = passage.Source;
        record["paint_prayers"] = passage.Prayer;
        // The key is sent even without a video, then with an empty string. The comparison uses the
        // picture's own uuid, not the listing's, so a dated edition of the animated picture gets
        // the video too.
        record["paint_dynamic_video"] = hasVideo && listing.Picture.Uuid == catalogue.Animated.Uuid ? Addresses.Video(listing.Picture) : "";
        return record;
    }

    /// <summary>
    /// Pages through the releases, latest first. An offset past the end gives an empty array.
    /// </summary>
    public JsonArray Collections(int offset, int count) =>
        Array(catalogue.Releases(today).Skip(offset).Take(count).Select(release => Collection(release.Collection, release.Date)));

    /// <summary>The offset and count page through the journey's stages.</summary>
    public JsonObject Journey(int offset, int count)
    {
        var journey = catalogue.JourneyOn(today);
        var stages = catalogue.ShelfOf(journey.Stages, today).Page(offset, count);
        // The count is that of the whole journey, not of this page. Stage numbers run on across
        // pages: with an offset of 3, the first stage listed is number 4. The completion time is
        // the last second of the journey's final day, hence the minus one.
        return new JsonObject
        {
            ["journey_identifier"] = journey.Id,
            ["user_journey_id"] = $"journey-{journey.Id}",
            ["locale_name"] = journey.Name,
            ["display_name"] = journey.Name,
            ["backdrop_image"] = Addresses.Image(journey.Stages[0]),
            ["header_image"] = Addresses.Image(journey.Stages[1]),
            ["achievement_icon"] = Addresses.Image(journey.Stages[^1]),
            ["launch_timestamp"] = journey.Start.Timestamp(),
            ["completion_timestamp"] = journey.Start.Timestamp() + Catalogues.Journey.Length * Days.Seconds - 1,
            ["count"] = journey.Stages.Count,
            ["stages"] = Array(stages.Select((stage, index) => Stage(stage, offset + index + 1))),
        };
    }

    public JsonArray PrayerCards(IEnumerable<DateOnly> days, string country) => Array(days.Select(day => PrayerCard(day, country)));

    /// <summary>
    /// An unknown experiment is still a success with code "200"; only the message and the null data
    /// tell it apart.
    /// </summary>
    public static JsonObject Experiment(JsonObject? values, DateTimeOffset now) => new()
    {
        ["status"] = "ok",
        ["data"] = new JsonObject
        {
            ["success"] = true,
            ["code"] = "200",
            ["message"] = values is null ? "No such experiment." : "",
            ["timestamp"] = now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
            ["data"] = values,
            ["traceId"] = Guid.NewGuid().ToString("N"),
        },
    };

    /// <summary>
    /// Runs the lazy query once, giving each item the new array as its parent, so the items must be
    /// freshly made nodes.
    /// </summary>
    private static JsonArray Array(IEnumerable<JsonNode> items) => [.. items];

    private static JsonObject Category(Category category) => new()
    {
        ["footprint_marker"] = category.Id,
        ["pigeonhole_stamp"] = category.Uuid,
        ["pigeonhole_title"] = category.Title,
        ["tongue_pigeonhole_title"] = category.Title,
    };

    /// <summary>
    /// Needs at least two pictures, because the background is the second. With six, the cover and
    /// popup show the first and the badge shows the sixth.
    /// </summary>
    private static JsonObject Collection(Collection collection, DateOnly release) => new()
    {
        ["footprint_marker"] = collection.Id,
        ["mosaic_art_uid"] = collection.Uuid,
        ["mosaic_art_name"] = collection.Name,
        ["mosaic_art_language_name"] = collection.Name,
        ["mosaic_art_description"] = collection.Description,
        ["mosaic_art_language_description"] = collection.Description,
        ["mosaic_art_cover"] = Addresses.Cover(collection.Pictures[0]),
        ["mosaic_art_popup"] = Addresses.Image(collection.Pictures[0]),
        ["mosaic_art_background"] = Addresses.Image(collection.Pictures[1]),
        ["mosaic_art_badge"] = Addresses.Image(collection.Pictures[^1]),
        ["internet_calendar"] = release.Timestamp(),
        ["mosaic_art_total"] = collection.Pictures.Count,
    };

    /// <summary>
    /// Goes through the tagged categories in their declared order, so "New" and "For You" are never
    /// named. A picture tagged for both faith and birds gives "Faith,Birds"; one that no category
    /// gathers gives an empty string.
    /// </summary>
    private static string CategoryTitles(Picture picture) =>
        string.Join(',', Catalogues.Category.Tagged.Where(category => category.Gathers(picture.Tags)).Select(category => category.Title));

    // What a picture record and a journey's stage have in common.
    private JsonObject Canvas(Listing listing) => new()
    {
        ["paint_stamp"] = listing.Uuid,
        ["canvas_size"] = "normal",
        ["paint_color"] = listing.Picture.IsColoured ? "colored" : "normal",
        ["internet_calendar"] = listing.Date.Timestamp(),
        ["edge_stamp"] = (int)catalogue.BadgeOf(listing, today),
        ["key_type"] = NoLock,
        ["image512_link"] = Addresses.Thumbnail(listing),
        ["cell_titles"] = CategoryTitles(listing.Picture),
        ["compressed_art_v2"] = Addresses.Archive(listing),
    };

    /// <summary>
    /// The number counts from 1 over the whole journey, not the page, and serves as both marker and
    /// order.
    /// </summary>
    private JsonObject Stage(Listing listing, int number)
    {
        // Every third stage carries one gift: in a journey of seven, stages 3 and 6. Counting from
        // 0 would put a gift on the first.
        var gifts = number % StagesPerGift == 0 ? 1 : 0;
        var record = Canvas(listing);
        record["gift_indicator"] = gifts;
        record["gift_image"] = "";
        record["award_quantity"] = gifts;
        record["identity_marker"] = number;
        record["spread_banner"] = 0;
        record["timezone_offset"] = "Etc/GMT";
        record["ordering_sequence"] = number;
        return record;
    }

    private JsonObject PrayerCard(DateOnly day, string country)
    {
        var picture = catalogue.PrayerCardOn(day);
        var passage = Passages.For(picture);
        // Packs the date into decimal digits, so 7 March 2024 becomes 20240307. Each day has its
        // own id, and even the year 9999 fits an int.
        var id = day.Year * 10_000 + day.Month * 100 + day.Day;
        return new JsonObject
        {
            ["identity_marker"] = id,
            ["card_stamp"] = $"card-{id}",
            ["internet_calendar"] = day.Timestamp() + CardSeconds,
            ["nation_region"] = country,
            ["card_prayers"] = passage.Prayer,
            ["card_scripture"] = passage.Text,
            ["card_scripture_source"] = passage.Source,
            ["card_scripture_image"] = Addresses.Image(picture),
        };
    }

    // The game fetches the recommendations again only when this changes, so it follows the list itself.
    private string RecommendationToken()
    {
        // The order counts as well as the content: the same pictures in another order give another
        // token.
        var uuids = string.Join(',', catalogue.Recommended.Select(picture => picture.Uuid));
        // The first 6 bytes of the hash make 12 lowercase hex digits.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(uuids)), 0, 6);
    }
}
