namespace Vitrail.Game.Progression.Achievements;

/// <summary>Sent after every level check and every claim.</summary>
public readonly record struct ComEventAchievementUpdated;
