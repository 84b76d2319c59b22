namespace Vitrail.Game.Core.Lifecycle;

/// <summary>The app goes to the background or is about to quit: save now.</summary>
public readonly record struct ComEventPauseApp;
