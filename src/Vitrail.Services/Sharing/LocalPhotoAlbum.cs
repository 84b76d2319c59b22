namespace Vitrail.Services.Sharing;

/// <summary>The pictures folder. The game's own album is that folder itself; any other is a folder in it.</summary>
public sealed class LocalPhotoAlbum() : LocalService("Album"), IPhotoAlbum
{
    public async Task<string?> Save(byte[] image, string album, string fileName)
    {
        Record("save", new() { ["album"] = album, ["file"] = fileName, ["bytes"] = image.Length });

        // The write starts at once, so that closing the window straight after a save loses nothing.
        var pictures = Device.Folders.Album;
        var path = Mode is ServiceMode.Fail or ServiceMode.Empty
            ? null
            : await ImageFiles.TryWrite(() =>
                ImageFiles.AddTo(album == AppInfo.Name ? pictures : ImageFiles.Within(pictures, album), fileName, image));
        await AnswerDue();
        return path;
    }
}
