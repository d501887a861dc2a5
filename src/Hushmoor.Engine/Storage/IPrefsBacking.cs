namespace Hushmoor.Engine;

/// <summary>Where the saved preferences' text lives between processes.</summary>
public interface IPrefsBacking
{
    /// <summary>The last saved text, or null when nothing was saved yet.</summary>
    string? Read();

    /// <summary>Replaces the saved text completely or not at all.</summary>
    void Write(string text);

    /// <summary>Moves unreadable saved text out of the way so it is kept, not overwritten; returns where it went.</summary>
    string SetAside();
}
