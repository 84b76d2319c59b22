using Microsoft.Extensions.Configuration;

namespace Vitrail.Engine.Platform;

/// <summary>Everything that a host provides through <see cref="Device"/>.</summary>
public sealed record DeviceServices(
    IDeviceFacts Facts,
    Shell Shell,
    DataFolders Folders,
    KeyValueStore Store,
    HttpService Http,
    DeepLinks Links,
    IConfiguration Settings);
