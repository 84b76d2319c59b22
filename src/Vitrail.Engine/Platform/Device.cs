using Microsoft.Extensions.Configuration;

namespace Vitrail.Engine.Platform;

/// <summary>The game's one door to the machine it runs on. The host installs the services before any game code runs.</summary>
public static class Device
{
    private static DeviceServices? _services;

    public static IDeviceFacts Facts => Services.Facts;

    public static Shell Shell => Services.Shell;

    public static DataFolders Folders => Services.Folders;

    /// <summary>The persistent key-value store.</summary>
    public static KeyValueStore Store => Services.Store;

    public static HttpService Http => Services.Http;

    public static DeepLinks Links => Services.Links;

    /// <summary>appsettings.json, overlaid by the environment.</summary>
    public static IConfiguration Settings => Services.Settings;

    private static DeviceServices Services =>
        _services ?? throw new InvalidOperationException("No device is installed: this code needs a running game.");

    public static void Install(DeviceServices services) => _services = services;

    /// <summary>Binds one section of the settings; whatever the section leaves out keeps the type's own default.</summary>
    public static T ReadSettings<T>(string section) where T : new() => Settings.GetSection(section).Get<T>() ?? new T();
}
