/*
 * Turns the command line into an exit code through a chain of early returns. Help, version, the
 * output path checks and a headless replay are settled before native libraries and the display are
 * probed, so neither probe can stop them. Code 2 means bad arguments, an unusable output path or
 * an unreadable replay; 1 means a probe found a problem.
 */
using Hushmoor.Content;
using Hushmoor.Desktop.Platform;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>Starts Hushmoor in a window: reads the command line, checks for a display, runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Runs first because it may replace the console writers that the branches below print
        // through.
        ProcessSetup.Settle();
        CrashLog.Install();
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Hushmoor: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            Console.WriteLine();
            Console.WriteLine(BotDataFolder.Help);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(BuildVersion.Line);
            return 0;
        }
        if (OutputProblem(options) is { } unwritable)
        {
            Console.Error.WriteLine($"Hushmoor: {unwritable}");
            return 2;
        }
        Recording? replay = null;
        if (options.ReplayPath is { } path && !Replays.TryRead(path, out replay)) return 2;
        // A replay without the headless flag goes on to the window.
        if (replay is not null && options.Headless) return Replays.RunHeadless(replay, options.PlanPath);
        if (NativeLibraries.Problem() is { } missing)
        {
            Console.Error.WriteLine($"Hushmoor: {missing}");
            return 1;
        }
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Hushmoor: cannot open a window: {problem}");
            return 1;
        }
        return BotDataFolder.Run(options, o => DesktopApp.Run(o, HushmoorContent.Register));
    }

    /// <summary>
    /// Stops at the first path with a problem, so one is reported at a time; options not given are
    /// passed over.
    /// </summary>
    static string? OutputProblem(CommandLineOptions options) =>
        (options.ScreenshotPath is { } shot ? OutputFile.Problem("--screenshot", shot, ".png") : null)
        ?? (options.RecordPath is { } record ? OutputFile.Problem("--record", record) : null)
        ?? (options.FrameLog is { } frames ? OutputFile.Problem("--frame-log", frames) : null);
}
