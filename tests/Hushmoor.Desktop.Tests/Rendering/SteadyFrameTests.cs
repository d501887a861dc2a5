using System.Diagnostics;
using Hushmoor.Desktop.Rendering.Frames;

namespace Hushmoor.Desktop.Tests.Rendering;

/// <summary>
/// Plays the start of a level in the real window under a virtual X server and reads its frame
/// log: drawing a frame in play allocates nothing. Only the few frames that lay out a text shown
/// for the first time (a caption, the story) or merge the level's pieces may.
/// </summary>
public sealed class SteadyFrameTests : IDisposable
{
    const int AllowedFrames = 60;

    readonly string _dir = Directory.CreateTempSubdirectory("hushmoor-frames-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [VirtualDisplayFact]
    public void Frames_in_play_draw_without_allocating()
    {
        var log = Path.Combine(_dir, "frames.csv");
        var code = Play(log, "--walkthrough", "1", "--exit-after", "75");
        Assert.True(code is 0 or 3, $"exit {code}");

        var play = FrameLog.Read(log).Where(s => s.InPlay && !s.Anchor).ToList();
        Assert.True(play.Count > 300, $"{play.Count} frames in play");
        var allocating = play.Where(s => s.AllocatedBytes > 0).ToList();
        Assert.True(allocating.Count <= AllowedFrames,
            $"{allocating.Count} of {play.Count} frames allocated while drawing, {allocating.Sum(s => s.AllocatedBytes)} bytes; first: "
            + string.Join(", ", allocating.Take(8).Select(s => $"frame {s.Frame} {s.AllocatedBytes} B")));
    }

    int Play(string log, params string[] args)
    {
        var xvfb = Tools.Find("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is needed for the window test: apt-get install xvfb xauth");
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Path.Combine(AppContext.BaseDirectory, "Hushmoor") }) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--data-dir", Path.Combine(_dir, "data"), "--windowed", "--size", "1280x720", "--frame-log", log }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(300_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit by itself");
        }
        Task.WaitAll(output, errors);
        return p.ExitCode;
    }
}
