namespace Vitrail.Game.Content.Api;

/// <summary>Where the content comes from: the "Content" section of the settings.</summary>
public sealed class ContentSettings
{
    public static ContentSettings Current => field ??= Device.ReadSettings<ContentSettings>("Content");

    /// <summary>The production server, reached over https.</summary>
    public string Host { get; init; } = ContentRoute.Host;

    /// <summary>The test server that the developer panel can switch to, reached over plain http.</summary>
    public string TestHost { get; init; } = ContentRoute.Host;

    /// <summary>The base address of the DNS-over-HTTPS resolver.</summary>
    public string Resolver { get; init; } = ContentRoute.Origin;
}
