namespace Hushmoor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>Receives log entries as they are written (the desktop writes them to player.log).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The debug log: kept in memory for tests and passed to the sink.</summary>
public sealed class DebugLog(ILogSink? sink)
{
    readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string text) => Add(LogLevel.Info, text);
    public void Warning(string text) => Add(LogLevel.Warning, text);
    public void Error(string text) => Add(LogLevel.Error, text);

    public bool Contains(string text) => _entries.Any(e => e.Text == text);

    void Add(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        _entries.Add(entry);
        sink?.Write(entry);
    }
}

/// <summary>The game's debug log calls.</summary>
public static class Debug
{
    public static void Log(string text) => World.Current.Log.Info(text);
    public static void LogWarning(string text) => World.Current.Log.Warning(text);
    public static void LogError(string text) => World.Current.Log.Error(text);
}
