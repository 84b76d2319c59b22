/*
 * Answers a client request by its endpoint name and turns the result into JSON. Answer parses the
 * signed query first, then one switch picks the pictures from the shared catalogue and hands them
 * to a Replies built for a single day. That day comes from the query on some endpoints and from
 * the server's clock on the others, so a new endpoint must pick the one its request supports. Null
 * is left for an unknown endpoint or a single picture that is not found; the list endpoints leave
 * out what they cannot find.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Vitrail.Server.Catalogues;
using Vitrail.Server.Packing;
using Vitrail.Server.Services;

namespace Vitrail.Server.Api;

/// <summary>The signed endpoints under /api/client/.</summary>
internal sealed class ClientApi(ContentServerOptions options, Configuration configuration)
{
    private const string DefaultCountry = "US";
    private const int MaxCardDays = 1000;

    private static Catalogue Catalogue => Catalogue.Default;

    /// <summary>For the requests that do not say what day it is.</summary>
    private DateOnly Today => options.Clock.Today();

    /// <summary>The reply, or null when there is no such endpoint or picture.</summary>
    public JsonNode? Answer(string endpoint, HttpRequest request)
    {
        var query = SignedQuery.Parse(request.QueryString, options.SignKey);
        return endpoint switch
        {
            "738phjitpx" => Launch(query, request.Headers["country"]),
            "959350abjiz" => Page(Catalogue.InCategory(query.Id("categoryId"), query.Today), query, query.Today),
            "142280883kvka" => Page(Catalogue.Daily(query.Today), query, query.Today),
            "FCC" => Catalogue.Find(query.Text("paint_stamp"), Today) is { } listing ? On(Today).Picture(listing) : null,
            "MLFLX062" => On(Today).Pictures(Catalogue.ShelfOf(Catalogue.Recommended, Today).Page(0, int.MaxValue)),
            "gaalam754" => Similar(query),
            "shoucang925" => On(query.Today).Collections(query.Offset, query.Count),
            "listlistc999" => Collection(query),
            "duogeguanq123" => Several(query),
            "lvxingsyste101" => On(query.Today).Journey(query.Offset, query.Count),
            "QiDaoYouHuaXXz101" => PrayerCards(query),
            "fenyong111" => Replies.Experiment(configuration.Experiment(query.Text("laboratoryDesignation")), options.Clock.GetUtcNow()),
            _ => null,
        };
    }

    private static Replies On(DateOnly today) => new(Catalogue, today, SampleVideo.IsAvailable);

    /// <summary>
    /// The day is a parameter of its own because Similar pages by the clock's day, while the other
    /// callers pass the query's.
    /// </summary>
    private static JsonArray Page(Shelf shelf, SignedQuery query, DateOnly today) =>
        On(today).Pictures(shelf.Page(query.Offset, query.Count));

    private static JsonArray Collection(SignedQuery query)
    {
        var id = query.Id("superCollectionId");
        // An unknown id gives an empty page, not null.
        var pictures = Catalogue.Collections.FirstOrDefault(collection => collection.Id == id)?.Pictures ?? [];
        return Page(Catalogue.ShelfOf(pictures, query.Today), query, query.Today);
    }

    // The client is on this machine, so the country of its address is the device's own.
    private JsonObject Launch(SignedQuery query, string? deviceCountry)
    {
        var country = string.IsNullOrEmpty(deviceCountry) ? DefaultCountry : deviceCountry;
        var reply = On(query.Today).Launch(configuration.Launch());
        // The query's region replaces only af_country; ip_country keeps the header's country, or
        // US when that is missing or empty.
        reply["region_info"] = new JsonObject { ["af_country"] = query.Optional("appsflyerRegion") ?? country, ["ip_country"] = country };
        return reply;
    }

    private JsonArray Similar(SignedQuery query)
    {
        // An unknown picture has no similar ones, so the reply is an empty array.
        var pictures = Catalogue.Find(query.Text("paint_stamp"), Today) is { } target ? Catalogue.Similar(target.Picture) : [];
        return Page(Catalogue.ShelfOf(pictures, Today), query, Today);
    }

    private JsonArray Several(SignedQuery query)
    {
        // Trimming comes before Distinct, so "a, b,a" asks for a and b once each.
        var uuids = query.Text("paint_stamps").Split(',', StringSplitOptions.TrimEntries).Distinct();
        return On(Today).Pictures(uuids.Select(uuid => Catalogue.Find(uuid, Today)).OfType<Listing>());
    }

    private JsonArray PrayerCards(SignedQuery query)
    {
        var first = query.Date("startDate");
        // Both end days count: day numbers 100 to 102 give 3 cards. An end before the start gives
        // none, and a longer span is cut to its first 1000 days.
        var count = Math.Clamp(query.Date("endDate").DayNumber - first.DayNumber + 1, 0, MaxCardDays);
        return On(Today).PrayerCards(Enumerable.Range(0, count).Select(first.AddDays), query.Optional("nationRegion") ?? DefaultCountry);
    }
}
