namespace Vitrail.Game.Content.Cache;

/// <summary>Where a thumbnail is to be had: a file when <paramref name="IsLocal"/>, else its address on the server.</summary>
public readonly record struct ThumbCacheResult(string Url, bool IsLocal);
