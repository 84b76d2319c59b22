namespace Vitrail.Services.Sharing;

/// <summary>The system's share sheet. Every share reports once, in a later frame, and never by an exception.</summary>
public interface ISharing
{
    /// <summary>Whether the app of a package name takes shared images.</summary>
    bool CanShareTo(string package);

    /// <summary>Writes an image into the temporary folder, as a JPEG of quality 100, and offers that file.</summary>
    Task<ShareOutcome> Share(Pixels image, string fileName, string title);

    /// <summary>Offers a JPEG file to one app.</summary>
    Task<ShareOutcome> ShareTo(string package, string path);
}
