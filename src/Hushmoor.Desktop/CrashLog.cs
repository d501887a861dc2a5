using Hushmoor.Desktop.Video;
using Hushmoor.Engine;

namespace Hushmoor.Desktop;

/// <summary>
/// The last word of a process that is about to die of an exception: the exception goes to
/// player.log as one error entry, the preferences are saved if they can be, the video player's
/// processes are ended, and stderr says where to look.
/// </summary>
public static class CrashLog
{
    static ILogSink? _sink;
    static Action? _save;
    static string _where = "player.log";

    public static void Install() => AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception);

    /// <summary>What the handler writes to and saves, once the game's log and store exist.</summary>
    public static void Attach(ILogSink sink, Action save, string logPath)
    {
        _sink = sink;
        _save = save;
        _where = logPath;
    }

    public static void Detach()
    {
        _sink = null;
        _save = null;
    }

    public static void Write(Exception? e)
    {
        ProcessGroups.EndAll();
        _sink?.Write(new LogEntry(LogLevel.Error, $"Hushmoor stopped on an error: {e}"));
        try
        {
            _save?.Invoke();
        }
        catch (Exception saveFailure)
        {
            _sink?.Write(new LogEntry(LogLevel.Error, $"Saving preferences after the error failed: {saveFailure.Message}"));
        }
        Console.Error.WriteLine($"Hushmoor: stopped on an error ({e?.GetType().Name}: {e?.Message}); the details are in {_where}");
    }
}
