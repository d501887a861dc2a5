/*
 * Turns each analytics event into one compact JSON object and appends it to the file. CustomEvent
 * opens the file, has Format build the text, writes it with a newline and closes the file again,
 * so no stream is held between events. Format touches no file and passes each parameter value to
 * WriteValue, which picks its JSON type.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Hushmoor.Engine;

namespace Hushmoor.Desktop.Platform;

/// <summary>
/// analytics.jsonl in the data folder: one event a line,
/// {"source": ..., "name": ..., "parameters": {...}}, parameters left out when there are none.
/// The file is never opened through a symbolic link; an event that cannot be written is dropped
/// with a warning.
/// </summary>
public sealed class JsonlAnalyticsSink(string path, Action<string>? warnOnce = null) : IAnalyticsSink
{
    public string Path { get; } = path;

    public void CustomEvent(string source, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        try
        {
            using var stream = NoFollowFile.OpenAppend(Path);
            stream.Write(Encoding.UTF8.GetBytes(Format(source, name, parameters) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Runs for every failed event; limiting repeats is left to the delegate. Other
            // exceptions reach the caller.
            warnOnce?.Invoke($"Analytics events are not written: {e.Message}");
        }
    }

    /// <summary>
    /// The writer's default output is unindented and escapes line breaks inside strings, so the
    /// result stays on one line.
    /// </summary>
    public static string Format(string source, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must end before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("source", source);
            json.WriteString("name", name);
            if (parameters is { Count: > 0 })
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    WriteValue(json, value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            // WriteNumberValue throws on NaN and infinities, so those fall through to the
            // IFormattable case: double.NaN becomes the string "NaN".
            case float f when float.IsFinite(f): json.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): json.WriteNumberValue(d); break;
            // Types not listed above, such as decimal, become strings: 1.5m gives "1.5" under any
            // system locale.
            case IFormattable f: json.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
