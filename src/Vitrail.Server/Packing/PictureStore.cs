using System.Security.Cryptography;
using System.Text;
using Vitrail.Pictures;
using Vitrail.Server.Catalogues;

namespace Vitrail.Server.Packing;

/// <summary>The files of every picture, packed when they are first asked for and kept on disk.</summary>
internal sealed class PictureStore(string folder, string zipKey) : IAsyncDisposable
{
    private const int ImageSize = 1024;
    private const long MaxCacheBytes = 256L * 1024 * 1024;

    private readonly PackQueue _queue = new(maxThreads: Math.Clamp(Environment.ProcessorCount / 4, 1, 2));

    // Beside the packers, a few more threads of low priority, and none on a processor of fewer than four cores.
    private readonly Helpers _helpers = new(threads: Math.Clamp(Environment.ProcessorCount / 4, 0, 3));
    private readonly FileCache _cache = new(folder, MaxCacheBytes);

    // Ends every cached name, so that what another packer made, or another key locked, is never served.
    private readonly Lazy<string> _stamp = new(() =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(typeof(Packer).Module.ModuleVersionId + zipKey)), 0, 4));

    public Task<byte[]> Thumbnail(Picture picture) =>
        Get(picture.Uuid, "thumbnail.webp", Urgency.Thumbnail, _ => Packer.Thumbnail(picture, helpers: _helpers));

    public Task<byte[]> Image(Picture picture) =>
        Get(picture.Uuid, "webp", Urgency.Image, _ => Packer.Finished(picture, ImageSize, helpers: _helpers));

    public Task<byte[]> Archive(Listing listing) =>
        Get(listing.Uuid, "zip", Urgency.Archive, _ => Packer.Archive(listing.Picture.Reissued(listing.Uuid), zipKey, _helpers));

    public Task<byte[]> Video(Picture picture) => Get(picture.Uuid, "mp4", Urgency.Background, stop => SampleVideo.Make(picture, stop));

    public async ValueTask DisposeAsync()
    {
        await _queue.DisposeAsync();
        _helpers.Dispose();
    }

    private Task<byte[]> Get(string uuid, string kind, Urgency urgency, Func<CancellationToken, byte[]> pack)
    {
        var name = $"{uuid}.{_stamp.Value}.{kind}";

        // The second look finds what was packed, here or in another process, while the job waited.
        return _cache.Read(name) is { } cached
            ? Task.FromResult(cached)
            : _queue.Run(name, urgency, stop => _cache.Read(name) ?? Pack(stop));

        byte[] Pack(CancellationToken stop)
        {
            var bytes = pack(stop);
            _cache.Write(name, bytes);
            return bytes;
        }
    }
}
