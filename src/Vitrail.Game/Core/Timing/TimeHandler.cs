namespace Vitrail.Game.Core.Timing;

/// <param name="data">What was given along with the handler.</param>
public delegate void TimeHandler(object? data);
