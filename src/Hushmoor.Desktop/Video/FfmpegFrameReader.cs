using System.ComponentModel;
using System.Diagnostics;

namespace Hushmoor.Desktop.Video;

/// <summary>
/// Decodes a video with the ffmpeg program into raw RGBA frames of a fixed size read from its
/// output pipe: scaled to fit with the aspect kept, black bars around, at <see cref="FramesPerSecond"/>.
/// The file name is passed as one argument, never through a shell. The program runs in a
/// session and process group of its own, which is ended whole when the reader is disposed.
/// </summary>
public sealed class FfmpegFrameReader : IDisposable
{
    public const int FramesPerSecond = 30;

    readonly Process _process;
    readonly Stream _output;

    FfmpegFrameReader(Process process, int width, int height)
    {
        _process = process;
        _output = process.StandardOutput.BaseStream;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public int FrameBytes => Width * Height * 4;

    /// <summary>Starts decoding; null when ffmpeg is not installed.</summary>
    public static FfmpegFrameReader? Open(string path, int width, int height, string program = "ffmpeg")
    {
        if (FindProgram(program) is not { } found) return null;
        var setsid = FindProgram("setsid");
        var start = new ProcessStartInfo(setsid ?? found)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (setsid is not null) start.ArgumentList.Add(found);
        foreach (var arg in Arguments(path, width, height)) start.ArgumentList.Add(arg);
        try
        {
            var process = Process.Start(start);
            if (process is null) return null;
            // setsid execs the program in place, so its id is the new group's.
            if (setsid is not null) ProcessGroups.Add(process.Id);
            // ffmpeg's progress chatter is not wanted, but its pipe must be drained so it never blocks.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new FfmpegFrameReader(process, width, height);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The program's file: a path as given, or a name looked up on PATH; null when there is none.</summary>
    public static string? FindProgram(string program)
    {
        if (program.Contains('/')) return File.Exists(program) ? program : null;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
    }

    public static IReadOnlyList<string> Arguments(string path, int width, int height) => new[]
    {
        "-nostdin", "-loglevel", "error", "-i", path, "-an",
        "-vf", $"fps={FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=decrease,pad={width}:{height}:(ow-iw)/2:(oh-ih)/2:black",
        "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
    };

    /// <summary>Fills <paramref name="frame"/> with the next frame; false at the end of the video.</summary>
    public bool ReadFrame(byte[] frame)
    {
        var read = 0;
        while (read < FrameBytes)
        {
            var n = _output.Read(frame, read, FrameBytes - read);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }

    public void Dispose()
    {
        ProcessGroups.End(_process.Id);
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(2000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
