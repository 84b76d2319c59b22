/*
 * Names the query parameters that ApiModel fills in and SignedQuery sorts by, signs and sends, so
 * renaming one changes the digest and possibly the order of the pairs too.
 */
namespace Vitrail.Game.Content.Api;

/// <summary>What the content server calls each query parameter.</summary>
public static class WireNames
{
    public const string AppInfoId = "appInfoIdentifier";
    public const string Version = "softwareVersion";
    public const string Timestamp = "timeRecord";
    public const string TimeZone = "zoneOfTime";
    public const string Language = "lang";
    public const string Country = "nationRegion";
    public const string CountrySource = "nationOrigin";
    public const string AfId = "appsflyerIdentifier";
    public const string AfCountry = "appsflyerRegion";
    public const string CategoryId = "categoryId";
    public const string Limit = "maxCount";
    public const string Offset = "startFrom";
    public const string PaintId = "paint_stamp";
    public const string StartDate = "startDate";
    public const string EndDate = "endDate";
    /// <summary>
    /// These two also enter the list cache keys, through AdditionFunctionCheck: renaming them would
    /// orphan pages cached while the experiment was active.
    /// </summary>
    public const string LabTags = "laboratoryTags";
    public const string LabNames = "laboratoryNames";
    public const string ElementType = "element_type";
    public const string ResponsePayload = "response_payload";
}
