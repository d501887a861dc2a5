using System.Text.Json;

namespace Hushmoor.Engine;

/// <summary>One event of a recording: at a tick, what kind, with what value.</summary>
public readonly record struct RecordedEvent(int Tick, string Kind, string Value);

/// <summary>
/// A recording read back: the seed, the starting preferences, the input by tick, the events and
/// the end state. Reading has limits, as a recording may come from anywhere: a regular file only
/// (a FIFO or a device is refused before it is opened), at most <see cref="MaxBytes"/>, lines of
/// at most <see cref="MaxLineChars"/>, ticks up to <see cref="MaxTicks"/>, finite numbers. Anything
/// else is a <see cref="FormatException"/> naming the line.
/// </summary>
public sealed class Recording
{
    /// <summary>Far more than hours of play; a bigger file is not a recording of ours.</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>The header carries the starting preferences, which are at most a megabyte.</summary>
    public const int MaxLineChars = 4 << 20;

    /// <summary>Four hours of play at 60 ticks a second.</summary>
    public const int MaxTicks = 4 * 60 * 60 * 60;

    readonly SortedList<int, string> _inputs = new();
    readonly Dictionary<int, List<RecordedEvent>> _byTick = new();
    readonly RawInput _scratch = new();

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
        var kind = NoFollowFile.KindAt(path, followLink: true);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new FormatException($"{path} is {NoFollowFile.Describe(kind)}, not a recording file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes) throw new FormatException($"{path} is larger than {MaxBytes >> 20} MB");
        using var reader = new StreamReader(stream);
        var number = 0;
        string? Next()
        {
            var line = reader.ReadLine();
            number++;
            if (line is { Length: > MaxLineChars }) throw new FormatException($"line {number} is longer than {MaxLineChars} characters");
            return line;
        }
        var recording = OnLine(1, () => Header(path, Next() ?? throw new FormatException($"{path} is empty")));
        for (var line = Next(); line is not null; line = Next())
            if (line.Length > 0) OnLine(number, () => recording.Add(line));
        return recording;
    }

    /// <summary>Runs the reading of one line, turning whatever a bad line throws into one message naming it.</summary>
    static T OnLine<T>(int number, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException or IndexOutOfRangeException or FormatException)
        {
            throw new FormatException($"line {number}: {e.Message}", e);
        }
    }

    static void OnLine(int number, Action read) => OnLine(number, () =>
    {
        read();
        return 0;
    });

    static Recording Header(string path, string line)
    {
        using var header = JsonDocument.Parse(line);
        var h = header.RootElement;
        if (!h.TryGetProperty(RecordingFormat.Header, out var version) || version.GetInt32() != RecordingFormat.Version)
            throw new FormatException($"{path} is not a Hushmoor recording");
        return new Recording
        {
            Seed = h.GetProperty("seed").GetInt32(),
            Prefs = h.TryGetProperty("prefs", out var prefs) ? prefs.GetString() : null,
            Scripted = h.TryGetProperty("scripted", out var scripted) && scripted.GetBoolean(),
        };
    }

    void Add(string line)
    {
        using var document = JsonDocument.Parse(line);
        var e = document.RootElement;
        var tick = e.GetProperty("t").GetInt32();
        if (tick is < 0 or > MaxTicks) throw new FormatException($"tick {tick} is outside 0 to {MaxTicks}");
        LastTick = Math.Max(LastTick, tick);
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == "t") continue;
            if (p.Name == "in")
            {
                // Read once now, so a bad input stops the replay before it starts, not at its tick.
                RecordingFormat.ReadInput(p.Value, _scratch);
                _inputs[tick] = p.Value.GetRawText();
            }
            else if (p.Name == "end") End = (tick, p.Value.GetString()!);
            else
            {
                var recorded = new RecordedEvent(tick, p.Name, p.Value.GetString() ?? throw new FormatException($"event '{p.Name}' has no text"));
                Events.Add(recorded);
                if (!_byTick.TryGetValue(tick, out var list)) _byTick[tick] = list = new List<RecordedEvent>();
                list.Add(recorded);
            }
        }
    }

    /// <summary>The events recorded at this tick, in their order.</summary>
    public IReadOnlyList<RecordedEvent> EventsAt(int tick) => _byTick.TryGetValue(tick, out var list) ? list : [];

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
        if (found < 0)
        {
            into.Clear();
            return;
        }
        using var document = JsonDocument.Parse(_inputs.Values[found]);
        RecordingFormat.ReadInput(document.RootElement, into);
    }
}
