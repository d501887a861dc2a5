using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hushmoor.Engine;

/// <summary>
/// Files of the data folder opened without following a symbolic link, so a link planted in the
/// folder can never make the game read or write somewhere else; and the folder's own fsync, so a
/// rename survives a power cut.
/// </summary>
public static class NoFollowFile
{
    const int ReadOnly = 0x0;
    const int WriteOnly = 0x1;
    const int Create = 0x40;
    const int Exclusive = 0x80;
    const int Append = 0x400;
    const int CloseOnExec = 0x80000;
    const int NoSuchFile = 2;
    const int LinkLoop = 40;

    // The two flags whose numbers differ between the Linux architectures.
    static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
    static int Directory => IsArm ? 0x4000 : 0x10000;
    static int NoFollow => IsArm ? 0x8000 : 0x20000;

    /// <summary>Opens an existing file for reading; a symbolic link is refused.</summary>
    public static FileStream OpenRead(string path) => Open(path, ReadOnly | NoFollow, FileAccess.Read);

    /// <summary>Creates a file that must not exist yet (a symbolic link in its place is refused).</summary>
    public static FileStream CreateNew(string path) => Open(path, WriteOnly | Create | Exclusive | NoFollow, FileAccess.Write);

    /// <summary>Opens a file for appending, creating it when missing; a symbolic link is refused.</summary>
    public static FileStream OpenAppend(string path) => Open(path, WriteOnly | Create | Append | NoFollow, FileAccess.Write);

    /// <summary>Flushes a folder's entries (renames, new files) to disk; a failure is reported as an IOException.</summary>
    public static void SyncFolder(string folder)
    {
        var fd = Native.open(folder, ReadOnly | Directory | CloseOnExec, 0);
        if (fd < 0) throw Failure(folder, Marshal.GetLastPInvokeError());
        try
        {
            if (Native.fsync(fd) != 0) throw Failure(folder, Marshal.GetLastPInvokeError());
        }
        finally
        {
            _ = Native.close(fd);
        }
    }

    /// <summary>Whether the path itself is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    static FileStream Open(string path, int flags, FileAccess access)
    {
        var fd = Native.open(path, flags | CloseOnExec, Convert.ToInt32("644", 8));
        if (fd < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), access);
    }

    static IOException Failure(string path, int errno) => errno switch
    {
        LinkLoop => new IOException($"{path} is a symbolic link; it is not followed"),
        NoSuchFile => new FileNotFoundException($"{path} does not exist", path),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
