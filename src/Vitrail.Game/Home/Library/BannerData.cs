/*
 * Describes one banner by its thumbnail, position and action; only Shown can change once it is
 * made.
 */
using Vitrail.Game.Content.Thumbnails;

namespace Vitrail.Game.Home.Library;

public sealed class BannerData
{
    public enum ActionType
    {
        OpenUrl = 2,
        OpenCollection = 4,
        OpenDaily = 5,
        OpenLevel = 6,
        OpenCategory = 7,
    }

    /// <summary>
    /// Left unset this is 0, which none of the actions has.
    /// </summary>
    public ActionType Type { get; init; }

    public string? ActionParam { get; init; }

    public required ThumbnailItem Thumbnail { get; init; }

    /// <summary>The banner's position, counted from 1.</summary>
    public int Index { get; init; }

    public bool Shown { get; set; }
}
