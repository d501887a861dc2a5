/*
 * Checks what is logged and saved when the process dies from an exception. CrashLog is static, so
 * Attach installs a sink and a save action that outlive the call; each test therefore ends with
 * Detach in a finally block, or a failure would leave its sink in place for later tests.
 */
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Tests;

public class CrashLogTests
{
    /// <summary>
    /// Keeps entries in the order they were written, which the second test relies on.
    /// </summary>
    sealed class Lines : ILogSink
    {
        public List<LogEntry> Written { get; } = new();
        public void Write(LogEntry entry) => Written.Add(entry);
    }

    [Fact]
    public void A_dying_process_logs_its_exception_as_one_error_and_saves()
    {
        var sink = new Lines();
        var saves = 0;
        CrashLog.Attach(sink, () => saves++, "player.log");
        try
        {
            CrashLog.Write(new InvalidOperationException("the floor gave way"));
        }
        finally
        {
            CrashLog.Detach();
        }

        var entry = Assert.Single(sink.Written);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains("InvalidOperationException: the floor gave way", entry.Text);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_save_that_fails_in_the_handler_is_logged_not_thrown()
    {
        var sink = new Lines();
        // Write must swallow this exception. The crash itself is entry 0 and the failed save is
        // entry 1.
        CrashLog.Attach(sink, () => throw new IOException("disk full"), "player.log");
        try
        {
            CrashLog.Write(new Exception("first"));
        }
        finally
        {
            CrashLog.Detach();
        }
        Assert.Equal(2, sink.Written.Count);
        Assert.Contains("disk full", sink.Written[1].Text);
    }
}
