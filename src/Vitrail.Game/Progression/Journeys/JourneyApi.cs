/*
 * Builds the address of the journey request and the key its reply is cached under. Both start from
 * ApiJourneyDetail; only the request adds the query.
 */
using System.Globalization;
using Vitrail.Game.Content.Api;
using Vitrail.Game.Discovery.ContentMatching;

namespace Vitrail.Game.Progression.Journeys;

public static class JourneyApi
{
    public static string ApiJourneyDetail => ApiModel.Endpoint("lvxingsyste101/");

    public static string GetUrlJourneyDetail(int count, int offset) => ApiJourneyDetail + ApiModel.GetParamString(Query(count, offset));

    /// <summary>Without a query, so one cached reply serves every country and language.</summary>
    public static string GetCacheKeyJourneyList() => ApiJourneyDetail;

    /// <summary>
    /// Rebuilt on each call, since the timestamp, language and country are read at that moment.
    /// Numbers are written in the invariant culture, so the device's own number format cannot alter
    /// the query.
    /// </summary>
    private static Dictionary<string, string> Query(int count, int offset) => new()
    {
        [WireNames.AppInfoId] = ApiModel.AppId,
        [WireNames.Limit] = count.ToString(CultureInfo.InvariantCulture),
        [WireNames.Offset] = offset.ToString(CultureInfo.InvariantCulture),
        [WireNames.Timestamp] = AppUtil.GetTimeSpanForETC(),
        [WireNames.TimeZone] = AppUtil.GetETCTimeZoneCode(),
        [WireNames.Language] = AppUtil.GetDeviceLanguageCode(),
        [WireNames.Country] = ContentMatchingMgr.Instance.CountryDataCurrent.CountryCode,
        [WireNames.ElementType] = ApiModel.ParmaTypeGo,
        [WireNames.ResponsePayload] = ApiModel.ParmaTypeBack,
    };
}
