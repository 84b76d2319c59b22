/*
 * Carries no fields, so any two gifts compare equal.
 */
namespace Vitrail.Game.Progression.Journeys;

public sealed record JourneyGiftData;
