namespace Vitrail.Game.Core.Lifecycle;

/// <summary>The app is in front again. Also sent once when the launch succeeds.</summary>
public readonly record struct ComEventComebackApp;
