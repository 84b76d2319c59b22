namespace Vitrail.Game.Core.Notifications;

/// <summary>A picture was saved to the photo album.</summary>
public readonly record struct ComEventSavePic(LevelData Level);
