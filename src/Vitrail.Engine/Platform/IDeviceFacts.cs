namespace Vitrail.Engine.Platform;

/// <summary>What the machine says about itself. Any thread may ask.</summary>
public interface IDeviceFacts
{
    int TotalMemoryMegabytes { get; }

    int AvailableMemoryMegabytes { get; }

    /// <summary>So little memory is left that the game should give back what it can.</summary>
    bool IsLowOnMemory { get; }

    /// <summary>The size of the disk that holds the data folder.</summary>
    long TotalDiskBytes { get; }

    /// <summary>The user's language tag, such as "pt-BR".</summary>
    string Language { get; }

    /// <summary>The user's two-letter country code, such as "BR".</summary>
    string Country { get; }

    string Model { get; }

    string Processor { get; }

    /// <summary>The family of the operating system: "Linux", "Windows" or "macOS".</summary>
    string PlatformName { get; }

    /// <summary>The operating system with its version.</summary>
    string SystemDescription { get; }

    /// <summary>The same on every run on this machine, and of no use to any other application.</summary>
    string UniqueId { get; }

    NetworkReachability Network { get; }
}
