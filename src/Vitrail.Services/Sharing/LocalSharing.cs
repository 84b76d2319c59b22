/*
 * Runs both kinds of share through Offer, which waits for AnswerDue, turns the mode into an
 * outcome and records it. ShowSheet gets the JPEG on a worker, decodes it for the preview, and
 * waits until the ShareSheet in the overlay has gone. The flag _isSharing lets one sheet exist at
 * a time.
 */
namespace Vitrail.Services.Sharing;

/// <summary>Shares through a sheet in the game's own window, from which the image is saved as a file or copied.</summary>
public sealed class LocalSharing() : LocalService("Sharing"), ISharing
{
    private const int JpegQuality = 100;

    private static readonly string[] Packages = ["com.facebook.katana", "com.instagram.android"];

    private bool _isSharing;

    /// <summary>
    /// In the Fail mode this still answers true for a listed package; the share itself then ends as
    /// NotShared.
    /// </summary>
    public bool CanShareTo(string package) => Mode != ServiceMode.Empty && Packages.Contains(package);

    public Task<ShareOutcome> Share(Pixels image, string fileName, string title)
    {
        Record("share", new() { ["file"] = fileName, ["title"] = title });
        var folder = Device.Folders.Temporary;
        return Offer(fileName, title, () =>
        {
            var jpeg = ImageCodec.EncodeJpeg(image, JpegQuality);
            // Within throws an IOException for a name such as "a/b.jpg", before anything is
            // written.
            AtomicFile.Write(ImageFiles.Within(folder, fileName), jpeg, durable: false);
            return jpeg;
        });
    }

    public Task<ShareOutcome> ShareTo(string package, string path)
    {
        Record("share", new() { ["file"] = Path.GetFileName(path), ["package"] = package });
        return Offer(Path.GetFileName(path), AppInfo.Name, CanShareTo(package) ? () => File.ReadAllBytes(path) : null);
    }

    /// <param name="readJpeg">Runs on a worker. Without it the share is refused.</param>
    private async Task<ShareOutcome> Offer(string fileName, string title, Func<byte[]>? readJpeg)
    {
        // Empty is tested first, so it gives Unknown even when readJpeg is missing. A share asked
        // for while another is open falls through to NotShared, as does Fail.
        var outcome = await AnswerDue() switch
        {
            ServiceMode.Empty => new ShareOutcome(ShareResult.Unknown),
            ServiceMode.Working when readJpeg is not null && !_isSharing => await ShowSheet(fileName, title, readJpeg),
            _ => ShareOutcome.NotShared,
        };
        Record("result", new() { ["result"] = outcome.Result.ToString(), ["target"] = outcome.Target });
        return outcome;
    }

    private async Task<ShareOutcome> ShowSheet(string fileName, string title, Func<byte[]> readJpeg)
    {
        // Set before the first await, so that a second share is refused while the image is still
        // being read.
        _isSharing = true;
        try
        {
            var jpeg = await Worker.Run(readJpeg);
            // Decoded from the JPEG bytes, so the preview shows the image as compressed.
            var image = new SharedImage(fileName, jpeg, await Worker.Run(() => ImageCodec.Decode(jpeg)));
            return await Scene.Overlay.AddChild(new ShareSheet(image, title)).Outcome;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error) || error is InvalidDataException)
        {
            Log.Warning($"{fileName} cannot be shared: {error.Message}");
            return ShareOutcome.NotShared;
        }
        finally
        {
            _isSharing = false;
        }
    }
}
