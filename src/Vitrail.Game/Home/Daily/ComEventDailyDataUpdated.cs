namespace Vitrail.Game.Home.Daily;

/// <summary>A page has been added to the daily list, or has replaced it.</summary>
public readonly record struct ComEventDailyDataUpdated;
