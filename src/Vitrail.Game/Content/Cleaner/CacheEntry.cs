namespace Vitrail.Game.Content.Cleaner;

/// <summary>A file or a picture folder of the cache, as the scan found it.</summary>
/// <param name="LastAccess">On the local clock.</param>
internal sealed record CacheEntry(string Path, long Bytes, DateTime LastAccess)
{
    public const float BytesPerMegabyte = 1024 * 1024;

    public string Name => System.IO.Path.GetFileName(Path);

    public float Megabytes => Bytes / BytesPerMegabyte;
}
