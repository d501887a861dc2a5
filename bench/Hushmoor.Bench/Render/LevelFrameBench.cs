using System.Diagnostics;
using System.Globalization;
using Hushmoor.Desktop.Rendering.Frames;

namespace Hushmoor.Bench.Render;

/// <summary>
/// Plays each level's walkthrough bot in the real window (1280×720 or <c>--size WxH</c>, default
/// settings, one fresh data folder per level), with the merged-mesh yardstick drawn at the same
/// size instead of the game every 20th frame, and prints per level the game frames' mean, 95th
/// percentile and worst time in play, the anchor's mean over the same run and the ratios (medians
/// of rounds of a few seconds each), the load average, and the bytes a frame allocates while
/// drawing and while updating (with the share of frames whose update allocates at all), and apart
/// from the update's, the bytes the bot itself allocates. Budget at 1280×720: mean at most 1.0
/// and p95 at most 1.4 times the anchor; larger windows: mean at most 1.2. Levels run one after
/// another, so they never share the cores with each other.
/// </summary>
public static class LevelFrameBench
{
    const int AnchorEvery = 20;
    const string BaseSize = "1280x720";

    public static int Run(string[] args)
    {
        var size = args is ["--size", var s0, ..] ? s0 : BaseSize;
        if (args is ["--size", _, ..]) args = args[2..];
        var (meanBudget, p95Budget) = size == BaseSize ? (1.0, 1.4) : (1.2, double.PositiveInfinity);
        var levels = args.Length > 0 ? args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(1, 10).ToArray();
        var game = Path.Combine(AppContext.BaseDirectory, "Hushmoor");
        var work = Directory.CreateTempSubdirectory("hushmoor-bench-").FullName;
        Console.WriteLine($"level frames at {size}, anchor (2,000 boxes as one mesh, world shader) every {AnchorEvery}th frame; load {LoadAverage.Now()}; logs in {work}");
        Console.WriteLine("| Level | Frames | Mean ms | p95 ms | Max ms | Anchor mean ms | Mean / anchor | p95 / anchor | Rounds | Load | Draw calls | Triangles | Bytes/frame | Update bytes/frame | Updates allocating | Bot bytes/frame |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        var within = true;
        foreach (var level in levels)
        {
            var log = Path.Combine(work, $"level{level:00}.csv");
            var code = Play(game, level, size, Path.Combine(work, $"data{level:00}"), log);
            var s = FrameSummary.Of(FrameLog.Read(log));
            within &= code == 0 && s.Ratio <= meanBudget && s.P95Ratio <= p95Budget;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {level}{(code == 0 ? "" : $" (bot exit {code})")} | {s.Frames} | {s.MeanMs:F2} | {s.P95Ms:F2} | {s.MaxMs:F1} | {s.AnchorMeanMs:F2} | {s.Ratio:F2} | {s.P95Ratio:F2} | {s.Rounds} | {LoadAverage.Now()} | {s.DrawCalls:F0} | {s.Triangles:F0} | {s.AllocatedBytesPerFrame:F0} | {s.UpdateAllocatedBytesPerFrame:F0} | {s.UpdateAllocatingShare:P1} | {s.BotAllocatedBytesPerFrame:F0} |"));
        }
        Console.WriteLine($"budget: mean / anchor at most {meanBudget}, p95 / anchor at most {p95Budget}: {(within ? "met" : "NOT met")}");
        return within ? 0 : 4;
    }

    static int Play(string game, int level, string size, string data, string log)
    {
        var start = new ProcessStartInfo(game)
        {
            ArgumentList = { "--data-dir", data, "--windowed", "--size", size, "--walkthrough", $"{level}", "--frame-log", log, "--anchor-every", $"{AnchorEvery}" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return process.ExitCode;
    }
}
