/*
 * Builds the request address for the prayer cards of a range of days: the endpoint, then a query
 * with the app, both day keys, the language and the country. PrayerPlusUtility makes the day keys
 * and sends the request. Language and country are read anew at each call.
 */
using Vitrail.Game.Content.Api;
using Vitrail.Game.Discovery.ContentMatching;

namespace Vitrail.Game.Prayer;

public static class PrayerPlusApi
{
    public static string ApiPrayerPlusDetail => ApiModel.Endpoint("QiDaoYouHuaXXz101/");

    /// <summary>The address of the cards from one day key to another, both included.</summary>
    public static string GetUrlPrayerPlusDetail(string startDateStr, string endDateStr) =>
        ApiPrayerPlusDetail + ApiModel.GetParamString(new Dictionary<string, string>
        {
            [WireNames.AppInfoId] = ApiModel.AppId,
            [WireNames.StartDate] = startDateStr,
            [WireNames.EndDate] = endDateStr,
            [WireNames.Language] = AppUtil.GetDeviceLanguageCode(),
            [WireNames.Country] = ContentMatchingMgr.Instance.CountryDataCurrent.CountryCode,
            [WireNames.ElementType] = ApiModel.ParmaTypeGo,
            [WireNames.ResponsePayload] = ApiModel.ParmaTypeBack,
        });
}
