/*
 * Turns a picture into an MP4 by way of a temporary folder: Make writes the picture there as a
 * PNG, Encode runs ffmpeg on it, and Make reads the result back. Both block the calling thread
 * until the process ends. IsAvailable tells whether an encoder was found; without one, Encode
 * throws.
 */
using System.Diagnostics;
using Vitrail.Pictures;

namespace Vitrail.Server.Packing;

/// <summary>A short loop of sunlight passing over a finished picture, made by ffmpeg where that is on the PATH.</summary>
internal static class SampleVideo
{
    private const int Size = 768;
    private const string Input = "still.png";
    private const string Output = "video.mp4";

    // The beam is drawn once and slid across. It starts and ends outside the picture, so the loop has no seam.
    private const string Filter =
        "color=c=0xFFF3D6:s=1152x768:r=24:d=0.04,format=rgba," +
        "geq=r='r(X,Y)':g='g(X,Y)':b='b(X,Y)':a='115*exp(-pow((X+Y/2-768)/130,2))'[beam];" +
        "[0]loop=loop=95:size=1,setpts=N/24/TB[still];" +
        "[still][beam]overlay=x='-w+t/4*(W+w)',format=yuv420p";

    /// <summary>
    /// Looked up once per process, so a later change of PATH goes unseen. Relative entries are
    /// skipped, and the first folder that holds the file wins.
    /// </summary>
    private static readonly string? Encoder = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);

    public static bool IsAvailable => Encoder is not null;

    public static byte[] Make(Picture picture, CancellationToken stop)
    {
        var folder = Directory.CreateTempSubdirectory("vitrail-video-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, Input), Packer.Finished(picture, Size, ImageFormat.Png));
            Encode(folder, stop);
            return File.ReadAllBytes(Path.Combine(folder, Output));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Encode(string folder, CancellationToken stop)
    {
        // The still is repeated to 1 + 95 = 96 frames, 4 seconds at 24 a second, in which the
        // beam's left edge goes from -1152 to nearly 768.
        string[] arguments =
        [
            "-nostdin", "-loglevel", "error", "-framerate", "24", "-i", Input, "-filter_complex", Filter,
            "-r", "24", "-b:v", "2M", "-threads", "2", "-movflags", "+faststart", Output,
        ];
        using var ffmpeg = new Process
        {
            StartInfo = new ProcessStartInfo(Encoder ?? throw new FileNotFoundException("ffmpeg is not on the PATH."), arguments)
            {
                WorkingDirectory = folder,
                RedirectStandardError = true,
                CreateNoWindow = true,
            },
        };
        ffmpeg.Start();
        // Killing the process closes its error stream, which releases the blocking read below.
        using var killing = stop.Register(ffmpeg.Kill);
        // Read before waiting: ffmpeg would hang on a full pipe if nobody emptied it.
        var errors = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit();
        // Checked ahead of the exit code, since a killed process would otherwise be reported as a
        // failed encoding.
        stop.ThrowIfCancellationRequested();
        if (ffmpeg.ExitCode != 0)
        {
            throw new IOException($"ffmpeg failed: {errors.Trim()}");
        }
    }
}
