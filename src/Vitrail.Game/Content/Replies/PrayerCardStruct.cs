/*
 * Holds a card's values in the lower-case properties, whose names are what the serializer matches
 * by default, while the remaining properties read the same values under other names and store
 * nothing.
 */
using System.Text.Json.Serialization;

namespace Vitrail.Game.Content.Replies;

/// <summary>One card of the prayer-card reply.</summary>
public sealed class PrayerCardStruct
{
    public int identity_marker { get; set; }

    public string? card_stamp { get; set; }

    public long internet_calendar { get; set; }

    public string? nation_region { get; set; }

    public string? card_prayers { get; set; }

    public string? card_scripture { get; set; }

    public string? card_scripture_source { get; set; }

    public string? card_scripture_image { get; set; }

    /// <summary>
    /// Without the attribute, serializing a card would write this value a second time, under the
    /// name Id.
    /// </summary>
    [JsonIgnore]
    public int Id => identity_marker;

    [JsonIgnore]
    public long OnlineDate => internet_calendar;

    [JsonIgnore]
    public string? DevotionalPrayer => card_prayers;

    [JsonIgnore]
    public string? DevotionalDesc => card_scripture;

    [JsonIgnore]
    public string? DevotionalSource => card_scripture_source;

    [JsonIgnore]
    public string? DevotionalImage => card_scripture_image;
}
