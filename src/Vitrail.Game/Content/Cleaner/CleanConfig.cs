namespace Vitrail.Game.Content.Cleaner;

/// <summary>The cache limits, in megabytes, for disks whose size in gigabytes lies in a band.</summary>
/// <param name="ThumbLimit">For the files that lie directly in the cache folder.</param>
/// <param name="LevelLimit">For the picture folders.</param>
/// <param name="CleanToday">Whether what was used today may go too.</param>
public sealed record CleanConfig(int StorageMin, int StorageMax, int ThumbLimit, int LevelLimit, bool CleanToday = false)
{
    public bool CheckConfig(float storageSize) => storageSize >= StorageMin && storageSize < StorageMax;
}
