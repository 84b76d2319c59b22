using System.Globalization;
using System.Runtime.InteropServices;

namespace Vitrail.Engine.Platform;

/// <summary>
/// What the system knows a folder by, whatever path leads there: its device and its number on that device. Two names of one
/// folder, through links or through a second mount, give the same identity.
/// </summary>
public static partial class FolderIdentity
{
    private const int CurrentDirectory = -100;
    private const uint WantsNumber = 0x100;

    /// <summary>The record that the system fills in, of which only the number and the device are read here.</summary>
    private const int RecordBytes = 256;
    private const int MaskAt = 0;
    private const int NumberAt = 32;
    private const int DeviceMajorAt = 136;
    private const int DeviceMinorAt = 140;

    /// <summary>Null where the system tells no such thing, or cannot find the folder.</summary>
    public static string? Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            Span<byte> record = stackalloc byte[RecordBytes];
            if (Describe(CurrentDirectory, path, 0, WantsNumber, ref MemoryMarshal.GetReference(record)) != 0
                || (Read32(record, MaskAt) & WantsNumber) == 0)
            {
                return null;
            }

            var number = BitConverter.ToUInt64(record[NumberAt..]);
            return string.Create(CultureInfo.InvariantCulture, $"{Read32(record, DeviceMajorAt)}:{Read32(record, DeviceMinorAt)}:{number}");
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static uint Read32(ReadOnlySpan<byte> record, int at) => BitConverter.ToUInt32(record[at..]);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Describe(int directory, string path, int flags, uint mask, ref byte record);
}
