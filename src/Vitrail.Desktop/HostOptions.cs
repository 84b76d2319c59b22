namespace Vitrail.Desktop;

/// <summary>How a <see cref="GameHost"/> is set up. The defaults are the real machine.</summary>
public sealed record HostOptions(DataFolders Folders)
{
    public (int Width, int Height)? WindowSize { get; init; }

    public string? Link { get; init; }

    /// <summary>A content server to use in place of the embedded one.</summary>
    public Uri? ServerAddress { get; init; }

    /// <summary>Draws without a display.</summary>
    public bool Offscreen { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

#pragma warning disable RS0030 // The game's source of chance when the host gives none; a test gives a seeded one.
    public Random Random { get; init; } = new();
#pragma warning restore RS0030

    public IDeviceFacts? Facts { get; init; }

    public ISystemShell? SystemShell { get; init; }

    /// <summary>Laid over the file and the environment; a key names its section as in "Content:Host".</summary>
    public IReadOnlyDictionary<string, string?>? Settings { get; init; }

    public Func<ContentServerOptions, ContentServerOptions> ConfigureServer { get; init; } = options => options;
}
