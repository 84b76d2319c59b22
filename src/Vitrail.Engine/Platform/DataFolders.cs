namespace Vitrail.Engine.Platform;

/// <summary>Where the game keeps things. No path ends in a separator, and a folder is made by whoever first writes to it.</summary>
/// <param name="Root">The persistent data folder.</param>
/// <param name="Album">Where saved pictures go.</param>
public sealed record DataFolders(string Root, string Album)
{
    public string UserData => Path.Combine(Root, "UserData");

    public string Cache => Path.Combine(Root, "Cache");

    public string Logs => Path.Combine(Root, "Logs");

    /// <summary>What the local stand-ins for outside services keep and record.</summary>
    public string Services => Path.Combine(Root, "Services");

    /// <summary>The embedded content server's files.</summary>
    public string Server => Path.Combine(Root, "Server");

    /// <summary>Files that are needed for a moment only, such as an image being shared. Emptied at every start.</summary>
    public string Temporary => Path.Combine(Root, "Temporary");

    /// <summary>Everything, the album included, under one folder.</summary>
    public static DataFolders Under(string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return new DataFolders(root, Path.Combine(root, "Album"));
    }

    /// <summary>The system's usual places for application data and pictures.</summary>
    public static DataFolders OfUser() =>
        new(InSystemFolder(Environment.SpecialFolder.LocalApplicationData), InSystemFolder(Environment.SpecialFolder.MyPictures));

    private static string InSystemFolder(Environment.SpecialFolder folder) =>
        Path.GetFullPath(Path.Combine(Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify), AppInfo.Name));
}
