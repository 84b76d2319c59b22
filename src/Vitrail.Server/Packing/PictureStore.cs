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

    /// <param name="waiting">Cancelled when the one who asks stops waiting; what nobody waits for is not packed.</param>
    public Task<Stream> Thumbnail(Picture picture, CancellationToken waiting = default) => Get(
        picture.Uuid, "thumbnail.webp", Urgency.Thumbnail, (helpers, _) => Packer.Thumbnail(picture, helpers: helpers), waiting);

    public Task<Stream> Image(Picture picture, CancellationToken waiting = default) => Get(
        picture.Uuid, "webp", Urgency.Image, (helpers, _) => Packer.Finished(picture, ImageSize, helpers: helpers), waiting);

    /// <summary>A cover is shown in a library cell, as large as a thumbnail.</summary>
    public Task<Stream> Cover(Picture picture, CancellationToken waiting = default) => Get(
        picture.Uuid,
        "cover.webp",
        Urgency.Thumbnail,
        (helpers, _) => Packer.Finished(picture, Packer.ThumbnailSize, helpers: helpers),
        waiting);

    public Task<Stream> Archive(Listing listing, CancellationToken waiting = default) => Get(
        listing.Uuid,
        "zip",
        Urgency.Archive,
        (helpers, _) => Packer.Archive(listing.Picture.Reissued(listing.Uuid), zipKey, helpers),
        waiting);

    public Task<Stream> Video(Picture picture, CancellationToken waiting = default) =>
        Get(picture.Uuid, "mp4", Urgency.Background, (_, stop) => SampleVideo.Make(picture, stop), waiting);

    public ValueTask DisposeAsync() => _queue.DisposeAsync();

    /// <summary>
    /// A cached file is read from the disk as it is sent, and a packed one is sent from the one copy that all who waited for it share,
    /// so that many requests for one file do not each hold it.
    /// </summary>
    private async Task<Stream> Get(
        string uuid, string kind, Urgency urgency, Func<TaskScheduler?, CancellationToken, byte[]> pack, CancellationToken waiting)
    {
        var name = $"{uuid}.{_stamp.Value}.{kind}";
        if (_cache.Open(name) is { } cached)
        {
            return cached;
        }

        // The second look finds what was packed, here or in another process, while the job waited.
        var bytes = await _queue.Run(name, urgency, (helpers, stop) => _cache.Read(name) ?? Pack(helpers, stop), waiting);
        return new MemoryStream(bytes, writable: false);

        byte[] Pack(TaskScheduler? helpers, CancellationToken stop)
        {
            var packed = pack(helpers, stop);
            _cache.Write(name, packed);
            return packed;
        }
    }
}
