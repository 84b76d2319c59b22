using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Result;

/// <summary>A picture or a card was shared.</summary>
public readonly record struct ComEventSharePic(LevelData Level);
