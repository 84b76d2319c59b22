using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vitrail.Engine.Rendering;

/// <summary>The frames of an MP4 file, over and over, from ffmpeg. It waits while its pipe is full, so a pause is free.</summary>
internal sealed partial class VideoDecoder : IDisposable
{
    public const int FramesPerSecond = 24;

    private static readonly string? Program = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);

    private readonly Process _process;
    private readonly Stream _frames;

    /// <exception cref="FileNotFoundException">There is no ffmpeg.</exception>
    public VideoDecoder(string path, int width, int height)
    {
        // The format is named so that a downloaded file cannot pass for a playlist, which would open other files.
        string[] arguments =
        [
            "-nostdin", "-hide_banner", "-nostats", "-xerror", "-threads", "1", "-stream_loop", "-1",
            "-f", "mp4", "-i", $"file:{Path.GetFullPath(path)}",
            "-an", "-vf", $"fps={FramesPerSecond},scale={width}:{height},vflip", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ];
        _process = new Process
        {
            StartInfo = new ProcessStartInfo(Program ?? throw new FileNotFoundException("ffmpeg is not on the PATH."), arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            },
        };
        _process.ErrorDataReceived += (_, line) => ReadLength(line.Data ?? "");
        _process.Start();
        _process.BeginErrorReadLine();
        _frames = _process.StandardOutput.BaseStream;
    }

    /// <summary>In seconds; 0 until ffmpeg has told.</summary>
    public float Length { get; private set; }

    [GeneratedRegex(@"^\s*Duration: (\d\d:\d\d:\d\d\.\d+)")]
    private static partial Regex DurationLine { get; }

    /// <summary>Blocks until the next frame is there. Answers false when none will come.</summary>
    public bool Read(Pixels frame) => _frames.ReadAtLeast(frame.Bytes, frame.Bytes.Length, throwOnEndOfStream: false) == frame.Bytes.Length;

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }

    private void ReadLength(string line)
    {
        if (TimeSpan.TryParse(DurationLine.Match(line).Groups[1].Value, CultureInfo.InvariantCulture, out var length))
            Length = (float)length.TotalSeconds;
    }
}
