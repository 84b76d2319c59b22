using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Progression.Journeys;

/// <summary>A journey's pictures, in stage order.</summary>
public sealed record JourneyLevelList(int Id)
{
    public List<LevelData> DataList { get; } = [];
}
