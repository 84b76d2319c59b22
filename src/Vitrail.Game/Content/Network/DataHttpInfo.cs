namespace Vitrail.Game.Content.Network;

/// <summary>What came of a GET: its body, or the text of its failure.</summary>
public sealed record DataHttpInfo(byte[]? Bytes, string? Error);
