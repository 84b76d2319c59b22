namespace Vitrail.Game.Progression.Journeys;

/// <param name="Data">None when a fetch has failed.</param>
public sealed record ComEventJourneyProgressChanged(JourneyData? Data);
