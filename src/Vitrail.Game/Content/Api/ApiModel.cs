/*
 * Composes content addresses from the server, a common path, an endpoint segment and a signed
 * query. The Url methods build requests, with parameter names from WireNames. The Key methods
 * build similar text to name cached replies, with literal names of their own and without time
 * stamps or paging, which would make a stored reply impossible to find again. List requests pass
 * through PageQuery and then LabQuery, which adds the experiment's tags before GetParamString
 * signs the pairs.
 */
using System.Globalization;
using Vitrail.Game.Discovery.ContentMatching;

namespace Vitrail.Game.Content.Api;

/// <summary>Builds the signed addresses of the content API, its common headers, and the keys under which replies are cached.</summary>
public sealed class ApiModel : BaseModel
{
    /// <summary>
    /// Endpoint joins its parts as they are, so this needs both slashes: server, "/api/client/",
    /// then "FCC/".
    /// </summary>
    public const string PublicPath = "/api/client/";
    public const string PathLaunchMultiCountry = "738phjitpx/";
    public const string PathLibrary = "959350abjiz/";
    public const string PathDaily = "142280883kvka/";
    public const string PathLevel = "FCC/";
    public const string PathRecommend = "MLFLX062";
    public const string PathSimilarLevel = "gaalam754";
    public const string ParmaTypeGo = "one";
    public const string ParmaTypeBack = "one";
    public const string AppId = "18";

    private const string LabName = "content_diverse_config";

    public string ApiLaunch => Endpoint(PathLaunchMultiCountry);

    public string ApiLibrary => Endpoint(PathLibrary);

    public string ApiDaily => Endpoint(PathDaily);

    public string ApiLevel => Endpoint(PathLevel);

    public string ApiRecommend => Endpoint(PathRecommend);

    public string ApiSimilarLevel => Endpoint(PathSimilarLevel);

    /// <summary>
    /// Read at each signing, so without the setting the Url and Key methods alike throw.
    /// </summary>
    private static string PublicSign =>
        Device.Settings["SignKey"] ?? throw new InvalidOperationException("The setting SignKey is missing.");

    /// <summary>The address of an endpoint, ready for the query of <see cref="GetParamString"/>.</summary>
    public static string Endpoint(string segment) => Define.ServerHost + PublicPath + segment;

    /// <summary>The signed query, from its "?" on.</summary>
    public static string GetParamString(IReadOnlyDictionary<string, string> parameters) => SignedQuery.Build(parameters, PublicSign);

    /// <summary>
    /// Builds a new dictionary per call, so a caller may add headers without affecting another
    /// request.
    /// </summary>
    public static Dictionary<string, string> GetPublicHeader() => new()
    {
        ["platform"] = AppUtil.GetDevicePlatform(),
        ["app"] = AppUtil.GetAppBundleID(),
        ["version"] = AppInfo.Version,
        ["channel"] = "google play",
        ["language"] = AppUtil.GetDeviceLanguageCode(),
        ["country"] = AppUtil.GetDeviceCountryCode(),
    };

    /// <summary>Marks the query as coming from a player in the content-diversity experiment, while that is so.</summary>
    public Dictionary<string, string> AdditionFunctionCheck(Dictionary<string, string> parameters)
    {
        // Writes into the caller's dictionary and returns that same instance. It has to run before
        // signing, because the digest covers just the pairs present at that moment.
        if (ContentDiverseMgr.Instance.IsFunctionActive)
        {
            parameters[WireNames.LabTags] = Number(ContentDiverseMgr.Instance.LabID);
            parameters[WireNames.LabNames] = LabName;
        }

        return parameters;
    }

    public string GetApiLaunchUrl()
    {
        // Read once, so that the country code and its source come from the same value. The order
        // of the pairs below is free, since SignedQuery sorts them by name.
        var country = ContentMatchingMgr.Instance.CountryDataCurrent;
        return ApiLaunch + GetParamString(new Dictionary<string, string>
        {
            [WireNames.AppInfoId] = AppId,
            [WireNames.Version] = AppInfo.Version,
            [WireNames.Timestamp] = AppUtil.GetTimeSpanForETC(),
            [WireNames.TimeZone] = AppUtil.GetETCTimeZoneCode(),
            [WireNames.Language] = AppUtil.GetDeviceLanguageCode(),
            [WireNames.Country] = country.CountryCode,
            [WireNames.CountrySource] = country.CountrySource,
            [WireNames.AfId] = Outside.Attribution.DeviceId,
            [WireNames.AfCountry] = ContentMatchingMgr.Instance.CountryAf,
            [WireNames.ElementType] = ParmaTypeGo,
            [WireNames.ResponsePayload] = ParmaTypeBack,
        });
    }

    /// <summary>
    /// For id 7, count 20 and offset 40, outside the experiment, the query runs
    /// "?categoryId=7&amp;element_type=one&amp;maxCount=20&amp;response_payload=one&amp;startFrom=40",
    /// then the time stamp, the time zone and the sign. The time stamp changes the text between
    /// calls, so cached pages go under GetApiLevelListKey instead.
    /// </summary>
    public string GetApiLevelListUrl(int id, int count, int offset) => ApiLibrary + PageQuery(count, offset, new()
    {
        [WireNames.CategoryId] = Number(id),
        [WireNames.Timestamp] = AppUtil.GetTimeSpanForETC(),
        [WireNames.TimeZone] = AppUtil.GetETCTimeZoneCode(),
    });

    /// <param name="timeSpanForETC">The time stamp to ask for; empty means now.</param>
    public string GetApiDailyListUrl(int count, int offset, string timeSpanForETC = "") => ApiDaily + PageQuery(count, offset, new()
    {
        [WireNames.AppInfoId] = AppId,
        [WireNames.Timestamp] = timeSpanForETC.Length > 0 ? timeSpanForETC : AppUtil.GetTimeSpanForETC(),
        [WireNames.TimeZone] = AppUtil.GetETCTimeZoneCode(),
    });

    public string GetApiSimilarLevelListUrl(string uuid, int count, int offset) =>
        ApiSimilarLevel + PageQuery(count, offset, new() { [WireNames.AppInfoId] = AppId, [WireNames.PaintId] = uuid });

    public string GetApiLevelUrl(string uuid) => ApiLevel + LabQuery(new() { [WireNames.AppInfoId] = AppId, [WireNames.PaintId] = uuid });

    /// <summary>
    /// Signed directly, without LabQuery, so this address carries no experiment tags.
    /// </summary>
    public string GetApiRecommend() => ApiRecommend + GetParamString(new Dictionary<string, string> { [WireNames.AppInfoId] = AppId });

    /// <summary>
    /// Country, language and time are left out, so a stored reply is still found when they change;
    /// the version is in, so an app update looks for a new one. Replacing the literal names with
    /// those of WireNames would change the text and orphan replies already cached.
    /// </summary>
    public string GetApiLaunchKey() =>
        ApiLaunch + GetParamString(new Dictionary<string, string> { ["app_info_id"] = AppId, ["version"] = AppInfo.Version });

    // On the daily segment, not the category one: the cache files on players' disks are named from this text.
    public string GetApiLevelListKey(string uuid) => ApiDaily + LabQuery(new() { ["category_id"] = uuid });

    /// <summary>
    /// InitOfflineCache stores the packaged daily list under the key for the empty date, so that
    /// default must keep giving the same text.
    /// </summary>
    public string GetApiDailyListKey(string date = "") => ApiDaily + LabQuery(new() { ["date"] = date });

    /// <summary>
    /// Invariant, so that the signed text does not vary with the device's locale.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private string LabQuery(Dictionary<string, string> parameters) => GetParamString(AdditionFunctionCheck(parameters));

    /// <summary>
    /// Adds the paging pairs to the dictionary it is given, replacing entries of the same name, and
    /// then has it tagged and signed.
    /// </summary>
    private string PageQuery(int count, int offset, Dictionary<string, string> parameters)
    {
        parameters[WireNames.Limit] = Number(count);
        parameters[WireNames.Offset] = Number(offset);
        parameters[WireNames.ElementType] = ParmaTypeGo;
        parameters[WireNames.ResponsePayload] = ParmaTypeBack;
        return LabQuery(parameters);
    }
}
