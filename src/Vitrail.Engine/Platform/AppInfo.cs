namespace Vitrail.Engine.Platform;

/// <summary>The identity of this build.</summary>
public static class AppInfo
{
    public const string Name = "Vitrail";
    public const string Id = "com.velzorantic.vitrail";

    private static readonly Version Number = typeof(AppInfo).Assembly.GetName().Version ?? new Version(0, 0, 0);

    /// <summary>Such as "2.0.0".</summary>
    public static string Version { get; } = Number.ToString(3);

    /// <summary>The version as one rising number: 2.0.0 is 20000.</summary>
    public static int VersionCode { get; } = (Number.Major * 100 + Number.Minor) * 100 + Number.Build;

    /// <summary>When the newest assembly was built, in UTC. Stamping it into the code would defeat incremental builds.</summary>
    public static DateTime BuildTime =>
        Directory.EnumerateFiles(AppContext.BaseDirectory, $"{Name}*.dll").Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max();
}
