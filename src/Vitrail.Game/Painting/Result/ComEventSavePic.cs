using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Result;

/// <summary>A picture was saved to the photo album.</summary>
public readonly record struct ComEventSavePic(LevelData Level);
