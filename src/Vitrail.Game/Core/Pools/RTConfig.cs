namespace Vitrail.Game.Core.Pools;

/// <summary>How an image becomes a render texture.</summary>
/// <param name="SizeScale">Applied to the image's width and height.</param>
/// <param name="Invert">Copies the image's negative.</param>
/// <param name="DataSize">The estimated size of one such texture in megabytes, for memory figures only.</param>
public readonly record struct RTConfig(float SizeScale, TextureFormat Format, bool Invert, float DataSize);
