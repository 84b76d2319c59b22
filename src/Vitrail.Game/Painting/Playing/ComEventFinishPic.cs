using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Playing;

/// <summary>A picture's last area has been filled. Its final save follows.</summary>
public readonly record struct ComEventFinishPic(LevelData Level);
