using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hushmoor.Engine;

/// <summary>
/// The persistent key-value store: typed ints and floats under arbitrary string keys, read with a
/// default. Kept in memory until <see cref="Save"/>; the file format is
/// <c>{"version": 1, "ints": {...}, "floats": {...}}</c>. A damaged file is set aside, logged, and
/// the game starts from defaults.
/// </summary>
public sealed class PreferenceStore
{
    const int FormatVersion = 1;
    readonly IPrefsBacking _backing;
    readonly DebugLog _log;
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<string, float> _floats = new();

    public PreferenceStore(IPrefsBacking backing, DebugLog log)
    {
        _backing = backing;
        _log = log;
        Load();
    }

    public int SaveCount { get; private set; }
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _floats.Remove(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        _ints.Remove(key);
        _floats[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _floats.Remove(key)) IsDirty = true;
    }

    /// <summary>Writes the store to storage now. A failed write is logged; the values stay in memory.</summary>
    public void Save()
    {
        try
        {
            _backing.Write(Serialize());
            SaveCount++;
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saving preferences failed: {e.Message}");
        }
    }

    string Serialize()
    {
        var ints = new JsonObject();
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) ints[k] = v;
        var floats = new JsonObject();
        foreach (var (k, v) in _floats.OrderBy(p => p.Key, StringComparer.Ordinal)) floats[k] = v;
        var root = new JsonObject { ["version"] = FormatVersion, ["ints"] = ints, ["floats"] = floats };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    void Load()
    {
        string? text;
        try
        {
            text = _backing.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Reading preferences failed: {e.Message}");
            return;
        }
        if (text is null) return;
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _ints.Clear();
            _floats.Clear();
            var where = _backing.SetAside();
            _log.Error($"Saved preferences were damaged and were set aside as {where}; starting from defaults ({e.Message})");
        }
    }

    void Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("not an object");
        if (root["version"]?.GetValue<int>() != FormatVersion) throw new FormatException("unknown version");
        if (root["ints"] is JsonObject ints)
            foreach (var (k, v) in ints) _ints[k] = v!.GetValue<int>();
        if (root["floats"] is JsonObject floats)
            foreach (var (k, v) in floats) _floats[k] = v!.GetValue<float>();
    }
}
