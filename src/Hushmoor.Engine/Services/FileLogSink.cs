namespace Hushmoor.Engine;

/// <summary>
/// player.log in the data folder, one entry a line: LEVEL, a tab, the text as written (line
/// breaks in it escaped so one entry stays one line). The previous run's log is kept as
/// player.prev.log. The log is opened without following a symbolic link.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, "player.log");
        if (File.Exists(path) || NoFollowFile.IsLink(path)) File.Move(path, Path.Combine(dataDir, "player.prev.log"), overwrite: true);
        _writer = new StreamWriter(NoFollowFile.CreateNew(path)) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        // The crash handler may write from another thread.
        lock (_writer) _writer.WriteLine($"{level}\t{entry.Text.Replace("\r", "\\r").Replace("\n", "\\n")}");
    }

    public void Dispose() => _writer.Dispose();
}
