/*
 * Builds the request addresses for the list of collections, the content of one collection and the
 * details of several levels, along with the keys for caching. Each address is an endpoint followed
 * by a parameter string. The two paged requests go through PageQuery, which adds page, time and
 * locale, and then, like the level request, through Query, which adds the parameters common to all
 * three.
 */
using System.Globalization;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Discovery.ContentMatching;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>The addresses of the collections' requests, and the cache keys of their first pages.</summary>
public static class CollectionApi
{
    public const string PathCollection = "shoucang925/";
    public const string PathCollectionDetail = "listlistc999/";
    public const string PathLevels = "duogeguanq123/";

    public static string ApiCollection => ApiModel.Endpoint(PathCollection);

    public static string ApiCollectionDetail => ApiModel.Endpoint(PathCollectionDetail);

    public static string ApiLevels => ApiModel.Endpoint(PathLevels);

    public static string GetUrlCollectionList(int count, int offset) =>
        ApiCollection + PageQuery(WireNames.AppInfoId, ApiModel.AppId, count, offset);

    public static string GetUrlCollectionDetail(int collectionId, int count, int offset) =>
        ApiCollectionDetail + PageQuery("superCollectionId", Number(collectionId), count, offset);

    /// <param name="uuids">Joined by commas.</param>
    public static string GetUrlMultiLevelInfo(string uuids) =>
        ApiLevels + Query(new() { [WireNames.AppInfoId] = ApiModel.AppId, ["paint_stamps"] = uuids });

    /// <summary>
    /// The bare endpoint serves as key, since the full address carries a timestamp and page values
    /// and would not stay the same between requests.
    /// </summary>
    public static string GetCacheKeyCollectionList() => ApiCollection;

    /// <summary>
    /// The id is part of the key, so collections do not overwrite each other's cached page.
    /// </summary>
    public static string GetCacheKeyCollectionDetail(int collectionId) =>
        ApiCollectionDetail + ApiModel.GetParamString(new Dictionary<string, string> { ["collectionId"] = Number(collectionId) });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string PageQuery(string ownerName, string owner, int count, int offset) => Query(new()
    {
        [ownerName] = owner,
        [WireNames.Limit] = Number(count),
        [WireNames.Offset] = Number(offset),
        [WireNames.Timestamp] = AppUtil.GetTimeSpanForETC(),
        [WireNames.TimeZone] = AppUtil.GetETCTimeZoneCode(),
        [WireNames.Language] = AppUtil.GetDeviceLanguageCode(),
        [WireNames.Country] = ContentMatchingMgr.Instance.CountryCurrent,
    });

    /// <summary>
    /// Writes into the dictionary it is given and replaces these two entries if present, so callers
    /// pass a new one each time.
    /// </summary>
    private static string Query(Dictionary<string, string> parameters)
    {
        parameters[WireNames.ElementType] = ApiModel.ParmaTypeGo;
        parameters[WireNames.ResponsePayload] = ApiModel.ParmaTypeBack;
        return ApiModel.GetParamString(parameters);
    }
}
