/*
 * Signals, without data, that the day's missions have just been stored as completed.
 */
namespace Vitrail.Game.Progression.Missions;

public readonly record struct ComEventAllDailyMissionsCompleted;
