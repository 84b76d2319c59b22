using System.Globalization;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Home.Gallery;

namespace Vitrail.Game.Discovery.Collections;

/// <summary>A themed series of pictures, and how far the player has come with it.</summary>
public sealed class CollectionData(CollectionStruct record)
{
    private const string TimeFormat = "s";

    public int Id { get; } = record.footprint_marker;

    public string? Uuid { get; } = record.mosaic_art_uid;

    /// <summary>The same in every language, for analytics.</summary>
    public string Name { get; } = record.mosaic_art_name ?? "";

    public string NameLocalized { get; } = record.mosaic_art_language_name ?? "";

    public string DescriptionLocalized { get; } = record.mosaic_art_language_description ?? "";

    public string? UrlThumbnail { get; } = record.mosaic_art_cover;

    public string? UrlPopupImage { get; } = record.mosaic_art_popup;

    public string? UrlBackgroundImage { get; } = record.mosaic_art_background;

    public string? UrlIcon { get; } = record.mosaic_art_badge;

    /// <summary>The release time, in seconds since 1970.</summary>
    public long DataRelease { get; } = record.internet_calendar;

    public int TotalCount { get; } = record.mosaic_art_total;

    public CollectionLevelList LevelList => field ??= new(Id);

    /// <summary>Never goes down while only some of the pictures are loaded.</summary>
    public int CountFinished
    {
        get => FastPref.GetInt(CountKey);
        set
        {
            var (stored, size) = (CountFinished, GetTotalCountSafe());
            var count = size > 0 && LevelList.DataList.Count >= size ? value : Math.Max(value, stored);
            if (count > size)
                return;

            if (stored < size && count == size && FinishTime == DateTime.MinValue)
                FinishTime = Clock.Now;
            FastPref.SetInt(CountKey, count);
        }
    }

    public bool IsFinished => GetTotalCountSafe() is > 0 and var size && CountFinished >= size;

    /// <summary>When the collection was first finished; the minimum until then.</summary>
    public DateTime FinishTime
    {
        get => DateTime.TryParseExact(FastPref.GetString(TimeKey), TimeFormat, CultureInfo.InvariantCulture, default, out var time)
            ? time
            : DateTime.MinValue;
        set => FastPref.SetString(TimeKey, value.ToString(TimeFormat, CultureInfo.InvariantCulture));
    }

    public bool IsNewPopupShown { get => FastPref.GetBool(PopupKey); set => FastPref.SetBool(PopupKey, value); }

    private string CountKey => $"COLLECT_FIN_{Id}";

    private string TimeKey => $"COLLECT_DATE_{Id}";

    private string PopupKey => $"COLLECT_POPUP_{Id}";

    public int GetTotalCountSafe() => TotalCount > 0 ? TotalCount : LevelList.DataList.Count;

    /// <summary>A picture's place among the loaded ones, counted from 1; 0 when it is not among them.</summary>
    public int PositionOf(LevelData level) => LevelList.DataList.FindIndex(other => other.LevelUuid == level.LevelUuid) + 1;

    /// <summary>Counts anew after a picture was finished, and answers its position.</summary>
    public int TryCompleteLevel(LevelData level)
    {
        SyncFinishedCountFromLevels(level.LevelUuid);
        return PositionOf(level);
    }

    /// <param name="justFinished">The uuid of a picture that counts although its last stroke may not be saved yet.</param>
    public int SyncFinishedCountFromLevels(string? justFinished = null)
    {
        if (LevelList.DataList.Count > 0)
        {
            CountFinished = LevelList.DataList.Select(level => level.LevelUuid)
                .Count(uuid => uuid == justFinished || GallerySystem.Instance.TryGetLevelSave(uuid) is { IsCompleted: true });
        }

        return CountFinished;
    }
}
