/*
 * Answers questions about the machine from the system files under /proc, /sys and /etc where they
 * exist, and from what .NET reports where they don't. The file readers turn a missing or
 * unreadable file into an empty result, so each property can fall through to its next source with
 * ?? instead of failing. Total memory and the cultures are read once at construction, and the
 * model, processor and id are kept after their first use; free memory and disk size are read anew
 * on each call.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vitrail.Engine.Platform;

/// <summary>The real figures of a desktop computer.</summary>
public sealed class DesktopFacts(string dataFolder) : IDeviceFacts
{
    private const int Kilo = 1024;
    private const int LowMemoryMegabytes = 256;
    private const string MemoryInfo = "/proc/meminfo";

    // A system without a locale ("C") reports the invariant culture, which has neither language nor country.
    private const string FallbackLanguage = "en";
    private const string FallbackCountry = "US";

    /// <summary>
    /// Captured here because the current culture belongs to a thread: later callers get the same
    /// answer on whichever thread they ask.
    /// </summary>
    private readonly CultureInfo _languageCulture = CultureInfo.CurrentUICulture;
    private readonly CultureInfo _regionCulture = CultureInfo.CurrentCulture;

    public int TotalMemoryMegabytes { get; } = ReadMegabytes("MemTotal") ?? ToMegabytes(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);

    /// <summary>
    /// The subtraction binds tighter than ??, so the total less the load is used only when the file
    /// gives no figure.
    /// </summary>
    public int AvailableMemoryMegabytes =>
        ReadMegabytes("MemAvailable") ?? TotalMemoryMegabytes - ToMegabytes(GC.GetGCMemoryInfo().MemoryLoadBytes);

    public bool IsLowOnMemory => AvailableMemoryMegabytes < LowMemoryMegabytes;

    public long TotalDiskBytes
    {
        get
        {
            try
            {
                return new DriveInfo(dataFolder).TotalSize;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // Zero stands for a size that could not be read.
                return 0;
            }
        }
    }

    public string Language => _languageCulture.Name is { Length: > 0 } name ? name : FallbackLanguage;

    /// <summary>
    /// Skips the language, then takes the first two-letter part: "zh-Hans-CN" gives "CN", while
    /// "es-419" has none and gives "US".
    /// </summary>
    public string Country => _regionCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? FallbackCountry;

    public string Model =>
        field ??= ReadLines("/sys/devices/virtual/dmi/id/product_name").FirstOrDefault(line => line.Length > 0)?.Trim()
            ?? $"{PlatformName} PC";

    public string Processor => field ??= ReadEntry("/proc/cpuinfo", "model name")
        ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
        ?? RuntimeInformation.OSArchitecture.ToString();

    public string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string SystemDescription => RuntimeInformation.OSDescription;

    public string UniqueId => field ??= HashForThisApp(ReadLines("/etc/machine-id").FirstOrDefault() ?? Environment.MachineName);

    /// <summary>The content server lives on loopback, which is always there.</summary>
    public NetworkReachability Network => NetworkReachability.LocalNetwork;

    /// <summary>
    /// Mixing in the application's id keeps the machine's own id from showing; the first 16 bytes
    /// of the hash make 32 hex digits.
    /// </summary>
    private static string HashForThisApp(string machine) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AppInfo.Id + machine)).AsSpan(0, 16));

    private static int ToMegabytes(long bytes) => (int)(bytes / Kilo / Kilo);

    /// <summary>
    /// The file counts in kilobytes: "MemTotal: 16384000 kB" gives 16000. A missing entry fails to
    /// parse and gives null.
    /// </summary>
    private static int? ReadMegabytes(string name) =>
        long.TryParse(ReadEntry(MemoryInfo, name)?.Split(' ')[0], CultureInfo.InvariantCulture, out var kilobytes)
            ? (int)(kilobytes / Kilo)
            : null;

    /// <summary>The value of a "name: value" line of a system file.</summary>
    private static string? ReadEntry(string path, string name) =>
        ReadLines(path).FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();

    private static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
