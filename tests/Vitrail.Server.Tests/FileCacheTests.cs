/*
 * Tries FileCache on real folders, a new one for each test: many caches writing to one folder,
 * removal by last write time, and a root that cannot hold files.
 */
using Vitrail.Server.Packing;

namespace Vitrail.Server.Tests;

public sealed class FileCacheTests
{
    [Fact]
    public void CachesThatShareAFolderNeverSeeHalfAFile()
    {
        using var folder = new TempFolder();
        var bytes = new byte[256 * 1024];
        Random.Shared.NextBytes(bytes);

        Parallel.For(0, 40, _ =>
        {
            var cache = new FileCache(folder.Root, long.MaxValue);
            cache.Write("a", bytes);
            Assert.Equal(bytes, cache.Read("a"));
        });

        // Only the file named after the key may remain, so no writer leaves a temporary file
        // behind.
        Assert.Equal([folder["a"]], Directory.GetFiles(folder.Root));
    }

    [Fact]
    public void TheOldestFilesMakeRoom()
    {
        using var folder = new TempFolder();
        foreach (var (name, year) in new[] { ("older", 2001), ("old", 2002) })
        {
            File.WriteAllBytes(folder[name], new byte[10]);
            File.SetLastWriteTimeUtc(folder[name], new DateTime(year, 1, 1));
        }

        // Three files make 30 bytes, over the limit of 25; dropping the one from 2001 leaves 20,
        // so "old" stays.
        new FileCache(folder.Root, maxBytes: 25).Write("new", new byte[10]);

        Assert.Equal([folder["new"], folder["old"]], Directory.GetFiles(folder.Root).Order());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCachesNothing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["file"], "");
        // The root is a file, so Write has to fail quietly and Read has to give null.
        var cache = new FileCache(folder["file"], long.MaxValue);

        cache.Write("a", [1]);

        Assert.Null(cache.Read("a"));
    }
}
