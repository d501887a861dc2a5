using System.Text.Json;

namespace Hushmoor.Engine;

/// <summary>One event of a recording: at a tick, what kind, with what value.</summary>
public readonly record struct RecordedEvent(int Tick, string Kind, string Value);

/// <summary>A recording read back: the seed, the starting preferences, the input by tick, the events and the end state.</summary>
public sealed class Recording
{
    readonly SortedList<int, JsonElement> _inputs = new();

    public int Seed { get; private init; }
    public string? Prefs { get; private init; }

    /// <summary>Whether a script (a bot) drove the recorded run rather than a player.</summary>
    public bool Scripted { get; private init; }
    public List<RecordedEvent> Events { get; } = new();

    /// <summary>The tick and state of the end line, when the run ended normally.</summary>
    public (int Tick, string State)? End { get; private set; }

    public int LastTick { get; private set; }

    public static Recording Read(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0) throw new FormatException($"{path} is empty");
        using var header = JsonDocument.Parse(lines[0]);
        var h = header.RootElement;
        if (!h.TryGetProperty(RecordingFormat.Header, out var version) || version.GetInt32() != RecordingFormat.Version)
            throw new FormatException($"{path} is not a Hushmoor recording");
        var recording = new Recording
        {
            Seed = h.GetProperty("seed").GetInt32(),
            Prefs = h.TryGetProperty("prefs", out var prefs) ? prefs.GetString() : null,
            Scripted = h.TryGetProperty("scripted", out var scripted) && scripted.GetBoolean(),
        };
        foreach (var line in lines.Skip(1).Where(l => l.Length > 0)) recording.Add(line);
        return recording;
    }

    void Add(string line)
    {
        var e = JsonDocument.Parse(line).RootElement;
        var tick = e.GetProperty("t").GetInt32();
        LastTick = Math.Max(LastTick, tick);
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == "t") continue;
            if (p.Name == "in") _inputs[tick] = p.Value.Clone();
            else if (p.Name == "end") End = (tick, p.Value.GetString()!);
            else Events.Add(new RecordedEvent(tick, p.Name, p.Value.GetString()!));
        }
    }

    /// <summary>Fills the input in force at this tick (the last one written at or before it).</summary>
    public void InputAt(int tick, RawInput into)
    {
        var keys = _inputs.Keys;
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid] <= tick)
            {
                found = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        if (found < 0) into.Clear();
        else RecordingFormat.ReadInput(_inputs.Values[found], into);
    }
}
