using Hushmoor.Desktop.Platform;
using Hushmoor.Content;

namespace Hushmoor.Desktop;

/// <summary>Starts Hushmoor in a window: reads the command line, checks for a display, runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ScreenshotPath is { } shot && ScreenshotTarget.Problem(shot) is { } unwritable)
        {
            Console.Error.WriteLine($"Hushmoor: {unwritable}");
            return 2;
        }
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
        return DesktopApp.Run(options, HushmoorContent.Register);
    }
}
