using System.Text;
using System.Text.Json;

namespace Hushmoor.Engine;

/// <summary>
/// A run written as it happens, one JSON line an entry, each line flushed so a crash keeps all
/// before it: a header with the random seed and the saved preferences at the start, then per tick
/// the input when it changed and the platform's answers the game depends on (dialog presses,
/// video results, reachability), and at a normal end the state the run reached.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    readonly StreamWriter _out;
    string _lastInput = "";

    public RecordingWriter(Stream stream) => _out = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };

    /// <summary>The header: written once the process's seed and its loaded preferences are known, before the first tick.</summary>
    public void Begin(int seed, string? prefs, bool scripted = false) =>
        Line(w =>
        {
            w.WriteNumber(RecordingFormat.Header, RecordingFormat.Version);
            w.WriteNumber("seed", seed);
            w.WriteBoolean("scripted", scripted);
            if (prefs is not null) w.WriteString("prefs", prefs);
        });

    /// <summary>This tick's input, written only when it differs from the last one written.</summary>
    public void Input(int tick, RawInput input)
    {
        var text = RecordingFormat.WriteInput(input);
        if (text == _lastInput) return;
        _lastInput = text;
        _out.WriteLine($"{{\"t\": {tick}, \"in\": {text}}}");
    }

    public void Event(int tick, string kind, string value) => Line(w =>
    {
        w.WriteNumber("t", tick);
        w.WriteString(kind, value);
    });

    public void End(int tick, string state) => Event(tick, "end", state);

    void Line(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    public void Dispose() => _out.Dispose();
}
