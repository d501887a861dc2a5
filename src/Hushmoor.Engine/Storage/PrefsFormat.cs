using System.Text;
using System.Text.Json;

namespace Hushmoor.Engine;

/// <summary>Saved preferences read from a file: the typed values, or what was wrong with it.</summary>
public sealed class PrefsSnapshot
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
}

/// <summary>
/// prefs.json: <c>{"version": 1, "ints": {"KEY": 0}, "floats": {"KEY": 1.0}}</c>. Reading is
/// strict: anything the writer would never have written (a duplicate key, a null, a string or a
/// fraction where an int belongs, a number that does not fit, a missing table) makes the whole
/// file damaged, so a half-understood file is never taken for the player's progress.
/// </summary>
public static class PrefsFormat
{
    public const int Version = 1;

    /// <summary>Larger than any store the game makes by far; a bigger file is not read into memory.</summary>
    public const int MaxBytes = 1 << 20;

    static readonly JsonDocumentOptions Strict = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow, MaxDepth = 8 };

    public static byte[] Write(PrefsSnapshot values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("ints");
            foreach (var (key, value) in values.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (key, value) in values.Floats.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The values of a well-formed file, or null with the first problem found. A UTF-8 byte order mark, as some editors write, is read past.</summary>
    public static PrefsSnapshot? Read(byte[] data, out string problem)
    {
        problem = "";
        try
        {
            if (data.Length > MaxBytes) throw new FormatException($"larger than {MaxBytes} bytes");
            var text = data.AsMemory();
            if (text.Span.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(text, Strict);
            return ReadRoot(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException or DecoderFallbackException)
        {
            problem = e.Message;
            return null;
        }
    }

    static PrefsSnapshot ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"the file holds {Kind(root)}, not an object");
        var seen = UniqueNames(root, "the file");
        if (!seen.Contains("version") || root.GetProperty("version") is not { ValueKind: JsonValueKind.Number } version
            || !version.TryGetInt32(out var number) || number != Version)
            throw new FormatException("no version 1");
        var snapshot = new PrefsSnapshot();
        foreach (var entry in Table(root, "ints"))
            snapshot.Ints[entry.Name] = ReadInt(entry);
        foreach (var entry in Table(root, "floats"))
        {
            if (snapshot.Ints.ContainsKey(entry.Name)) throw new FormatException($"'{entry.Name}' is both an int and a float");
            snapshot.Floats[entry.Name] = ReadFloat(entry);
        }
        return snapshot;
    }

    static IEnumerable<JsonProperty> Table(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var table)) throw new FormatException($"no \"{name}\"");
        if (table.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is {Kind(table)}, not an object");
        UniqueNames(table, $"\"{name}\"");
        return table.EnumerateObject();
    }

    static HashSet<string> UniqueNames(JsonElement obj, string where)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
            if (!names.Add(p.Name)) throw new FormatException($"{where} names '{p.Name}' twice");
        return names;
    }

    static int ReadInt(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number) throw new FormatException($"int '{entry.Name}' is {Kind(entry.Value)}");
        if (!entry.Value.TryGetInt32(out var value)) throw new FormatException($"int '{entry.Name}' is {entry.Value.GetRawText()}, not a 32-bit integer");
        return value;
    }

    static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number) throw new FormatException($"float '{entry.Name}' is {Kind(entry.Value)}");
        if (!entry.Value.TryGetSingle(out var value) || !float.IsFinite(value))
            throw new FormatException($"float '{entry.Name}' is {entry.Value.GetRawText()}, out of range");
        return value;
    }

    static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a string",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "a number",
    };
}
