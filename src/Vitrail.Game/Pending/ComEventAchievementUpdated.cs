namespace Vitrail.Game.Pending;

// TODO
public readonly record struct ComEventAchievementUpdated;
