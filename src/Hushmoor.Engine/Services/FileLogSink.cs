using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hushmoor.Engine;

/// <summary>
/// player.log in the data folder, one entry a line: LEVEL, a tab, the text as written (line
/// breaks in it escaped so one entry stays one line). The previous run's log is kept as
/// player.prev.log. The log is opened without following a symbolic link. Each line goes to the
/// file unbuffered; a line the disk has no room for is dropped, with one warning on stderr, and
/// the game goes on (a later line is written again once there is room).
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly FileStream _file;
    readonly SafeFileHandle _handle;
    readonly string _path;
    readonly TextWriter _warnings;
    long _length;
    bool _warned;

    public FileLogSink(string dataDir, TextWriter? warnings = null)
    {
        Directory.CreateDirectory(dataDir);
        _path = Path.Combine(dataDir, "player.log");
        _warnings = warnings ?? Console.Error;
        if (File.Exists(_path) || NoFollowFile.IsLink(_path)) File.Move(_path, Path.Combine(dataDir, "player.prev.log"), overwrite: true);
        _file = NoFollowFile.CreateNew(_path);
        _handle = _file.SafeFileHandle;
    }

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        var line = Encoding.UTF8.GetBytes($"{level}\t{entry.Text.Replace("\r", "\\r").Replace("\n", "\\n")}\n");
        // The crash handler may write from another thread.
        lock (_file)
        {
            try
            {
                RandomAccess.Write(_handle, line, _length);
                _length += line.Length;
            }
            catch (IOException e)
            {
                if (_warned) return;
                _warned = true;
                WarnOnce($"Hushmoor: {_path} cannot be written ({e.Message}); log lines are dropped until it can");
            }
        }
    }

    void WarnOnce(string text)
    {
        try
        {
            _warnings.WriteLine(text);
        }
        catch (IOException)
        {
            // stderr closed as well: there is nowhere left to say it.
        }
    }

    public void Dispose() => _file.Dispose();
}
