using System.Runtime.InteropServices;

namespace Hushmoor.Desktop;

/// <summary>
/// One game per data folder: an advisory lock (flock) on the folder, held for the run. Two games
/// on one folder would each save over the other's coins and unlocks; the second is refused at
/// start. The lock goes with the process, so a kill never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    const int ReadOnly = 0x0;
    const int CloseOnExec = 0x80000;
    const int Exclusive = 2;
    const int NoWait = 4;
    const int WouldBlock = 11;

    static int Directory => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000 : 0x10000;

    readonly int _fd;

    DataFolderLock(int fd) => _fd = fd;

    /// <summary>The lock, or null with the reason another game or the system gave.</summary>
    public static DataFolderLock? TryTake(string dir, out string? problem)
    {
        problem = null;
        var fd = Native.open(dir, ReadOnly | Directory | CloseOnExec, 0);
        if (fd < 0)
        {
            problem = $"the data folder {dir} cannot be locked: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}";
            return null;
        }
        if (Native.flock(fd, Exclusive | NoWait) == 0) return new DataFolderLock(fd);
        var errno = Marshal.GetLastPInvokeError();
        _ = Native.close(fd);
        problem = errno == WouldBlock
            ? $"another Hushmoor is already running on the data folder {dir}; close it first, or pass --data-dir with another folder"
            : $"the data folder {dir} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}";
        return null;
    }

    public void Dispose() => _ = Native.close(_fd);

    static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int flock(int fd, int operation);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
