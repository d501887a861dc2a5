using System.Text;

namespace Hushmoor.Engine;

/// <summary>Saved preferences held in memory: survives a new headless process, not the test run.</summary>
public sealed class MemoryPrefsBacking : IPrefsBacking
{
    readonly byte[]?[] _copies = new byte[]?[2];

    /// <summary>The current copy as text.</summary>
    public string? Text
    {
        get => Decode(PrefsCopy.Current);
        set => _copies[(int)PrefsCopy.Current] = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    /// <summary>The backup copy as text.</summary>
    public string? BackupText
    {
        get => Decode(PrefsCopy.Backup);
        set => _copies[(int)PrefsCopy.Backup] = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    public List<string> SetAsideTexts { get; } = new();
    public int Writes => WrittenTexts.Count;

    /// <summary>Every copy written, in order: what a kill after each write would have left.</summary>
    public List<string> WrittenTexts { get; } = new();

    public string NameOf(PrefsCopy copy) => copy == PrefsCopy.Current ? "prefs.json" : "prefs.json.bak";

    public byte[]? Read(PrefsCopy copy) => _copies[(int)copy];

    public string? Write(byte[] data, Func<byte[], bool> isValid)
    {
        string? refused = null;
        if (_copies[0] is { } current)
        {
            if (isValid(current)) _copies[1] = current;
            else refused = SetAside(PrefsCopy.Current);
        }
        _copies[0] = data;
        WrittenTexts.Add(Encoding.UTF8.GetString(data));
        return refused;
    }

    public string SetAside(PrefsCopy copy)
    {
        if (_copies[(int)copy] is { } data) SetAsideTexts.Add(Encoding.UTF8.GetString(data));
        _copies[(int)copy] = null;
        // The number is the count after adding, so the first copy set aside is "memory #1"; an
        // empty slot adds nothing.
        return $"memory #{SetAsideTexts.Count}";
    }

    string? Decode(PrefsCopy copy) => _copies[(int)copy] is { } data ? Encoding.UTF8.GetString(data) : null;
}
