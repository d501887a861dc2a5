using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hushmoor.Engine;

/// <summary>
/// Files of the data folder opened without following a symbolic link, so a link planted in the
/// folder can never make the game read or write somewhere else; and the folder's own fsync, so a
/// rename survives a power cut. Reads never wait: a FIFO or a device in a file's place is told
/// apart before a byte is read.
/// </summary>
public static class NoFollowFile
{
    const int ReadOnly = 0x0;
    const int WriteOnly = 0x1;
    const int Create = 0x40;
    const int Exclusive = 0x80;
    const int Append = 0x400;
    const int NonBlocking = 0x800;
    const int CloseOnExec = 0x80000;
    const int NoSuchFile = 2;
    const int NoSuchDevice = 6;
    const int AccessDenied = 13;
    const int NotAFolder = 20;
    const int LinkLoop = 40;
    const int CurrentFolder = -100;
    const int SymlinkNoFollow = 0x100;
    const int EmptyPath = 0x1000;
    const uint TypeField = 0x1;
    // statx's buffer has the same layout on every architecture: the mode is a 16-bit field at byte 28.
    const int StatxSize = 256;
    const int StatxModeOffset = 28;

    // The two flags whose numbers differ between the Linux architectures.
    static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
    static int Directory => IsArm ? 0x4000 : 0x10000;
    static int NoFollow => IsArm ? 0x8000 : 0x20000;

    /// <summary>
    /// Opens an existing regular file for reading; a symbolic link is refused (an IOException), a
    /// file that may not be read or is not a regular file is an <see cref="UnreadableFileException"/>.
    /// The open does not wait, so a FIFO cannot hang the game.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        var fd = Native.open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, 0);
        if (fd < 0) throw ReadFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = Kind(fd, "", EmptyPath);
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            throw new UnreadableFileException(path, $"is {Describe(kind)}, not a regular file");
        }
        return new FileStream(handle, FileAccess.Read);
    }

    /// <summary>What is at the path itself (a link not followed unless asked); never opens it.</summary>
    public static FileKind KindAt(string path, bool followLink = false) => Kind(CurrentFolder, path, followLink ? 0 : SymlinkNoFollow);

    /// <summary>"a folder", "a FIFO", ...: a kind as a line of text names it.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    /// <summary>Creates a file that must not exist yet (a symbolic link in its place is refused).</summary>
    public static FileStream CreateNew(string path) => Open(path, WriteOnly | Create | Exclusive | NoFollow, FileAccess.Write);

    /// <summary>Opens a file for appending, creating it when missing; a symbolic link is refused, and a FIFO with no reader fails instead of waiting.</summary>
    public static FileStream OpenAppend(string path) => Open(path, WriteOnly | Create | Append | NoFollow | NonBlocking, FileAccess.Write);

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

    static FileKind Kind(int folder, string path, int flags)
    {
        var buffer = new byte[StatxSize];
        if (Native.statx(folder, path, flags, TypeField, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotAFolder) return FileKind.Missing;
            throw Failure(path, errno);
        }
        return (BitConverter.ToUInt16(buffer, StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Fifo,
            0x2000 or 0x6000 => FileKind.Device,
            _ => FileKind.Socket,
        };
    }

    static IOException ReadFailure(string path, int errno) => errno switch
    {
        AccessDenied => new UnreadableFileException(path, "may not be read (permission denied)"),
        NoSuchDevice => new UnreadableFileException(path, "is a socket or a device that is not there, not a regular file"),
        _ => Failure(path, errno),
    };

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

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
    }
}
