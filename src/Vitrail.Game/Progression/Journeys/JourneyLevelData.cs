namespace Vitrail.Game.Progression.Journeys;

/// <summary>One stage of a journey: its gift, and the uuid of its picture.</summary>
public sealed record JourneyLevelData(int gift_indicator, string? gift_image, int award_quantity, string? stage_uuid);
