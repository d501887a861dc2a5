using System.Runtime.InteropServices;

namespace Hushmoor.Desktop;

/// <summary>
/// What the process inherits, made safe before anything else runs. A stdout or stderr that was
/// closed is not the game's: the runtime has already given its number to a pipe of its own, so a
/// line written there would end the game or reach the runtime; such a stream is silenced. A
/// TMPDIR that names no folder is dropped for the system's own.
/// </summary>
public static class ProcessSetup
{
    const int GetStatusFlags = 3;
    const int AccessMode = 3;
    const int ReadOnly = 0;

    public static void Settle()
    {
        if (!IsOurOutput(1)) Console.SetOut(TextWriter.Null);
        if (!IsOurOutput(2)) Console.SetError(TextWriter.Null);
        if (Environment.GetEnvironmentVariable("TMPDIR") is { Length: > 0 } tmp && !Directory.Exists(tmp))
            Environment.SetEnvironmentVariable("TMPDIR", null);
    }

    /// <summary>Whether fd is open for writing and not one end of a pipe whose other end this process reads on 0–2.</summary>
    static bool IsOurOutput(int fd)
    {
        if (!Writable(fd)) return false;
        var target = Target(fd);
        if (target is null || !target.StartsWith("pipe:", StringComparison.Ordinal)) return true;
        for (var other = 0; other <= 2; other++)
            if (other != fd && Target(other) == target && !Writable(other)) return false;
        return true;
    }

    static bool Writable(int fd)
    {
        var flags = Native.fcntl(fd, GetStatusFlags, 0);
        return flags >= 0 && (flags & AccessMode) != ReadOnly;
    }

    static string? Target(int fd)
    {
        try
        {
            return new FileInfo($"/proc/self/fd/{fd}").LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int fcntl(int fd, int command, int argument);
    }
}
