namespace Hushmoor.Engine;

/// <summary>What a name in a folder is, as the file system says, without following a link.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Fifo,
    Device,
    Socket,
}
