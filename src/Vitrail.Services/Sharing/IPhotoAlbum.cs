namespace Vitrail.Services.Sharing;

public interface IPhotoAlbum
{
    /// <summary>Stores an encoded image without replacing another. Gives its path in a later frame, or null if it failed.</summary>
    Task<string?> Save(byte[] image, string album, string fileName);
}
