namespace Vitrail.Game.Content.Network;

/// <summary>The bytes of an image, not yet decoded.</summary>
public sealed record TextureRequestResult(byte[]? RawData);
