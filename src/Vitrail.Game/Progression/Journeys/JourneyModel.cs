using Vitrail.Game.Analytics.Configuration;
using Vitrail.Game.Content.Records;
using Vitrail.Game.Content.Replies;
using Vitrail.Game.Home.Gallery;
using static Vitrail.Game.Progression.Journeys.JourneyStruct;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>Holds the current journey, and knows whether the player qualifies for journeys at all.</summary>
public sealed partial class JourneyModel
{
    private const string IsMatchKey = "JOURNEY_IS_MATCH";
    private const int Built = 1;
    private const int NotBuilt = -1;

    /// <summary>At most the one current journey.</summary>
    public List<JourneyData> DataList { get; } = [];

    public JourneyData? Current => DataList.FirstOrDefault();

    /// <summary>The number of finished pictures that unlocks journeys.</summary>
    public int FinishedLevelCount { get; private set; } = 3;

    public static List<JourneyLevelData> ConvertStages(IEnumerable<JourneyStageStruct?>? stages) =>
    [
        .. (stages ?? []).OfType<JourneyStageStruct>()
            .Select(stage => new JourneyLevelData(stage.gift_indicator, stage.gift_image, stage.award_quantity, stage.paint_stamp)),
    ];

    public void TryUpdateUnlockCountFromRemote()
    {
        if (ConfigModel.Instance.RemoteConfigJson?.GetValueOrDefault("journey_unlock_count") is double count)
            FinishedLevelCount = RemoteConfigHome.Round(count);
    }

    /// <summary>A player who has qualified once stays qualified.</summary>
    public bool IsMatch()
    {
        if (!FastPref.GetBool(IsMatchKey) && AppModel.Instance.CurrentFinishLevelCount >= FinishedLevelCount)
            FastPref.SetBool(IsMatchKey, true);
        return FastPref.GetBool(IsMatchKey);
    }

    public void ClearList() => DataList.Clear();

    public bool IsCurrentDataValid(out string reason)
    {
        reason = Current switch
        {
            null => "noData",
            { TotalCount: <= 0 } => "totalCount<=0",
            { LevelArrays: [] } => "levelsEmpty",
            { DateStart: var start, DateEnd: var end } when start <= 0 || start >= end =>
                FormattableString.Invariant($"dates start={start} end={end}"),
            _ => "",
        };
        return reason.Length == 0;
    }

    /// <summary>1 when a journey was built and added, else -1.</summary>
    public async Task<int> LoadLevelDataFromJson(byte[]? bytes, bool allRefresh)
    {
        if (await Decode(bytes) is not { } reply)
            return NotBuilt;

        if (allRefresh)
            ClearList();
        DataList.Add(Build(reply));
        return Built;
    }

    /// <summary>
    /// None unless the bytes are a journey with its list of stages, read as every list reply is: an object of some other kind is no
    /// journey, and nor is one whose stages are there but none of them is a stage.
    /// </summary>
    private static async Task<JourneyDetailStruct?> Decode(byte[]? bytes) =>
        bytes is [_, ..] && (await UtilSerialize.AsyncDeserializeUtf8<JourneyDetailStruct>(bytes)).Data is { stages: { } stages } reply
            && ListReply<JourneyStageStruct>.Of(stages) is not null
            ? reply
            : null;

    private static JourneyData Build(JourneyDetailStruct reply)
    {
        var stages = (ListReply<JourneyStageStruct>.Of(reply.stages)?.Records ?? []).OrderBy(stage => stage.ordering_sequence).ToList();
        var journey = new JourneyData
        {
            Id = reply.journey_identifier,
            Uuid = reply.user_journey_id,
            Name = reply.display_name,
            NameLocalized = reply.locale_name,
            UrlBackgroundImage = reply.backdrop_image,
            UrlPopupImage = reply.header_image,
            UrlIcon = reply.achievement_icon,
            DateStart = reply.launch_timestamp,
            DateEnd = reply.completion_timestamp,
            TotalCount = reply.count,
            LevelArrays = ConvertStages(stages),
        };
        journey.LevelList.DataList.AddRange(stages.Select(PictureOf));
        return journey;
    }

    // A stage's picture keeps the categories it belongs to, as the gallery's shared record of it must; a stage that names none
    // leaves that record's own in place.
    private static LevelData PictureOf(JourneyStageStruct stage) => new LibraryLevelStruct
    {
        paint_stamp = stage.paint_stamp,
        compressed_art_v2 = stage.compressed_art_v2,
        image512_link = stage.image512_link,
        internet_calendar = stage.internet_calendar,
        cell_titles = string.IsNullOrEmpty(stage.cell_titles)
            ? GallerySystem.Instance.TryGetLevelData(stage.paint_stamp ?? "")?.LevelAllCategories
            : stage.cell_titles,
        canvas_size = stage.canvas_size,
        paint_color = stage.paint_color,
        key_type = stage.key_type,
        edge_stamp = stage.edge_stamp,
    }.ToLevelData();
}
