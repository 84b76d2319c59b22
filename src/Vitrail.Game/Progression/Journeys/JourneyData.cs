using System.Globalization;
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>A series of pictures on offer for a period, and the player's way through it.</summary>
public sealed class JourneyData
{
    public int Id { get; init; }

    public string? Uuid { get; init; }

    public string? Name { get; init; }

    public string? NameLocalized { get; init; }

    public string? UrlPopupImage { get; init; }

    public string? UrlBackgroundImage { get; init; }

    public string? UrlIcon { get; init; }

    /// <summary>In seconds since 1970, as is <see cref="DateEnd"/>.</summary>
    public long DateStart { get; init; }

    public long DateEnd { get; init; }

    public int TotalCount { get; init; }

    public List<JourneyLevelData> LevelArrays { get; init; } = [];

    public JourneyLevelList LevelList => field ??= new JourneyLevelList(Id);

    public string KeyFinishCount => KeyOf("JOURNEY_FIN_");

    public string KeyFinishTime => KeyOf("JOURNEY_DATE_");

    /// <summary>Never passes <see cref="TotalCount"/>.</summary>
    public int CountFinished
    {
        get => FastPref.GetInt(KeyFinishCount);
        set
        {
            if (value == TotalCount)
                FinishTime = Clock.Now;
            if (value <= TotalCount)
                FastPref.SetInt(KeyFinishCount, value);
        }
    }

    public DateTime FinishTime { set => FastPref.SetString(KeyFinishTime, value.ToString("s", CultureInfo.InvariantCulture)); }

    public bool IsNewPopupShown
    {
        get => FastPref.GetBool(KeyOf("JOURNEY_POPUP_"));
        set => FastPref.SetBool(KeyOf("JOURNEY_POPUP_"), value);
    }

    /// <summary>Counts a picture that is the next stage or a later one, and answers that stage's number from 1; else 0.</summary>
    public int TryCompleteLevel(LevelData level)
    {
        var pictures = LevelList.DataList;
        var stage = pictures.FindIndex(Math.Clamp(CountFinished, 0, pictures.Count), picture => picture.LevelUuid == level.LevelUuid) + 1;
        if (stage > 0)
            CountFinished++;
        return stage;
    }

    private string KeyOf(string prefix) => prefix + Id.ToString(CultureInfo.InvariantCulture);
}
