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

    private static readonly int Packers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    // Helpers join the packers up to half of the processor's cores, and never more than seven threads in all.
    private readonly PackQueue _queue = new(Packers, helpers: Math.Clamp(Environment.ProcessorCount / 2 - Packers, 0, 5));
    private readonly FileCache _cache = new(folder, MaxCacheBytes);

    // Ends every cached name, so that what another packer made, or another key locked, is never served.
    private readonly Lazy<string> _stamp = new(() =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(typeof(Packer).Module.ModuleVersionId + zipKey)), 0, 4));

    public Task<byte[]> Thumbnail(Picture picture) =>
        Get(picture.Uuid, "thumbnail.webp", Urgency.Thumbnail, (helpers, _) => Packer.Thumbnail(picture, helpers: helpers));

    public Task<byte[]> Image(Picture picture) =>
        Get(picture.Uuid, "webp", Urgency.Image, (helpers, _) => Packer.Finished(picture, ImageSize, helpers: helpers));

    /// <summary>A cover is shown in a library cell, as large as a thumbnail.</summary>
    public Task<byte[]> Cover(Picture picture) => Get(
        picture.Uuid, "cover.webp", Urgency.Thumbnail, (helpers, _) => Packer.Finished(picture, Packer.ThumbnailSize, helpers: helpers));

    public Task<byte[]> Archive(Listing listing) =>
        Get(listing.Uuid, "zip", Urgency.Archive, (helpers, _) => Packer.Archive(listing.Picture.Reissued(listing.Uuid), zipKey, helpers));

    public Task<byte[]> Video(Picture picture) =>
        Get(picture.Uuid, "mp4", Urgency.Background, (_, stop) => SampleVideo.Make(picture, stop));

    public ValueTask DisposeAsync() => _queue.DisposeAsync();

    private Task<byte[]> Get(string uuid, string kind, Urgency urgency, Func<TaskScheduler?, CancellationToken, byte[]> pack)
    {
        var name = $"{uuid}.{_stamp.Value}.{kind}";

        // The second look finds what was packed, here or in another process, while the job waited.
        return _cache.Read(name) is { } cached
            ? Task.FromResult(cached)
            : _queue.Run(name, urgency, (helpers, stop) => _cache.Read(name) ?? Pack(helpers, stop));

        byte[] Pack(TaskScheduler? helpers, CancellationToken stop)
        {
            var bytes = pack(helpers, stop);
            _cache.Write(name, bytes);
            return bytes;
        }
    }
}
