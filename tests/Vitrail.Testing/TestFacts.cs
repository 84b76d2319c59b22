/*
 * Gives the game made-up facts about the device, so that a run does not depend on the computer it
 * happens on; each can be set by a test.
 */
namespace Vitrail.Testing;

/// <summary>A roomy machine, unless a test says otherwise.</summary>
public sealed class TestFacts : IDeviceFacts
{
    public int TotalMemoryMegabytes { get; set; } = 16_384;

    public int AvailableMemoryMegabytes { get; set; } = 8_192;

    public bool IsLowOnMemory { get; set; }

    /// <summary>
    /// 256 shifted by 30 is 2^38, or 274,877,906,944 bytes. The literal must be a long, as an int
    /// cannot hold that.
    /// </summary>
    public long TotalDiskBytes { get; set; } = 256L << 30;

    public string Language { get; set; } = "en-US";

    public string Country { get; set; } = "US";

    public string Model { get; set; } = "Test bench";

    public string Processor { get; set; } = "Test processor";

    public string PlatformName { get; set; } = "Linux";

    public string SystemDescription { get; set; } = "Linux 6";

    public string UniqueId { get; set; } = "00112233445566778899aabbccddeeff";

    public NetworkReachability Network { get; set; } = NetworkReachability.LocalNetwork;
}
