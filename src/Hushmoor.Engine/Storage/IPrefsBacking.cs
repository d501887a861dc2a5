namespace Hushmoor.Engine;

/// <summary>The two saved copies: the last save, and the one before it.</summary>
public enum PrefsCopy
{
    Current,
    Backup,
}

/// <summary>Where the saved preferences live between processes.</summary>
public interface IPrefsBacking
{
    /// <summary>The copy's name as the player finds it (for the log).</summary>
    string NameOf(PrefsCopy copy);

    /// <summary>The copy's bytes, or null when it does not exist. Throws IOException when it exists but cannot be read.</summary>
    byte[]? Read(PrefsCopy copy);

    /// <summary>
    /// Makes <paramref name="data"/> the current copy, completely or not at all; the current copy
    /// becomes the backup only when <paramref name="isValid"/> accepts it, and is set aside when not.
    /// Returns where a refused current copy went, or null.
    /// </summary>
    string? Write(byte[] data, Func<byte[], bool> isValid);

    /// <summary>Moves a damaged copy out of the way, byte for byte, so it is kept and never overwritten; returns where it went.</summary>
    string SetAside(PrefsCopy copy);
}
