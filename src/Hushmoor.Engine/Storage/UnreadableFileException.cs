namespace Hushmoor.Engine;

/// <summary>
/// A file of the data folder that is there but cannot be read: the game may not read it, or it
/// is a folder, a FIFO, a device or a socket. Unlike a file that reads and does not parse, it is
/// not damage: it is never set aside or written over.
/// </summary>
public sealed class UnreadableFileException(string path, string why) : IOException($"{path} {why}")
{
    public string FilePath { get; } = path;
}
