namespace Hushmoor.Engine;

/// <summary>
/// The persistent key-value store: typed ints and floats under arbitrary string keys, read with a
/// default. Kept in memory until <see cref="Save"/>. Loading takes the current copy, else the
/// backup; a damaged copy is set aside byte for byte with one log line, and with neither copy
/// usable the game starts from defaults. A copy that is there but cannot be read is not damage:
/// the <see cref="UnreadableFileException"/> passes to whoever opened the store. Values that cannot
/// be saved are refused where they are set, and keys the game gives a range are kept in it. A
/// failed save is logged and kept in <see cref="SaveFailure"/> until a save succeeds.
/// </summary>
public sealed class PreferenceStore
{
    readonly IPrefsBacking _backing;
    readonly DebugLog _log;
    readonly PrefsSnapshot _values = new();
    readonly Dictionary<string, (int Min, int Max)> _ranges = new(StringComparer.Ordinal);
    int _holding;
    bool _saveHeld;

    public PreferenceStore(IPrefsBacking backing, DebugLog log)
    {
        _backing = backing;
        _log = log;
        Load();
    }

    public int SaveCount { get; private set; }

    /// <summary>Why the last save failed, or null when it succeeded.</summary>
    public string? SaveFailure { get; private set; }
    public bool IsDirty { get; private set; }

    /// <summary>Where the values came from at start: the current copy, the backup, or neither (null).</summary>
    public PrefsCopy? LoadedFrom { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.Ints.TryGetValue(key, out var v) ? InRange(key, v) : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key);

    /// <summary>Keeps an int key within [min, max] on every read and write, whatever a file says.</summary>
    public void KeepInRange(string key, int min, int max) => _ranges[key] = (min, max);

    public void SetInt(string key, int value)
    {
        _values.Floats.Remove(key);
        _values.Ints[key] = InRange(key, value);
        IsDirty = true;
    }

    /// <summary>Stores a float; NaN or an infinity could never be read back, so it is refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Preference '{key}' was not set to {value}: only finite numbers are saved");
            return;
        }
        _values.Ints.Remove(key);
        _values.Floats[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Ints.Remove(key) | _values.Floats.Remove(key)) IsDirty = true;
    }

    /// <summary>
    /// Until the returned scope ends, <see cref="Save"/> only notes that a write is due; the end
    /// of the outermost scope then writes once. A payment and what it unlocks go in one scope, so
    /// a kill can never keep one without the other.
    /// </summary>
    public IDisposable OneWrite()
    {
        _holding++;
        return new HeldSave(this);
    }

    /// <summary>Writes the store to storage now (at the end of a <see cref="OneWrite"/> scope inside one). A failed write is logged; the values stay in memory.</summary>
    public void Save()
    {
        if (_holding > 0)
        {
            _saveHeld = true;
            return;
        }
        try
        {
            var refused = _backing.Write(PrefsFormat.Write(_values), IsValid);
            if (refused is not null) _log.Error($"Saved preferences {_backing.NameOf(PrefsCopy.Current)} were damaged on disk and were set aside as {refused}");
            SaveCount++;
            IsDirty = false;
            SaveFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saving preferences failed: {e.Message}");
            SaveFailure = e.Message;
        }
    }

    void EndHold()
    {
        if (--_holding > 0 || !_saveHeld) return;
        _saveHeld = false;
        Save();
    }

    sealed class HeldSave(PreferenceStore store) : IDisposable
    {
        bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            store.EndHold();
        }
    }

    /// <summary>The values as the file would hold them now, less the keys <paramref name="leaveOut"/> names.</summary>
    public byte[] Snapshot(Func<string, bool>? leaveOut = null)
    {
        if (leaveOut is null) return PrefsFormat.Write(_values);
        var kept = new PrefsSnapshot();
        foreach (var (k, v) in _values.Ints)
            if (!leaveOut(k)) kept.Ints[k] = v;
        foreach (var (k, v) in _values.Floats)
            if (!leaveOut(k)) kept.Floats[k] = v;
        return PrefsFormat.Write(kept);
    }

    static bool IsValid(byte[] data) => PrefsFormat.Read(data, out _) is not null;

    int InRange(string key, int value) => _ranges.TryGetValue(key, out var r) ? Math.Clamp(value, r.Min, r.Max) : value;

    void Load()
    {
        foreach (var copy in new[] { PrefsCopy.Current, PrefsCopy.Backup })
        {
            if (TryLoad(copy) is not { } values) continue;
            foreach (var (k, v) in values.Ints) _values.Ints[k] = v;
            foreach (var (k, v) in values.Floats) _values.Floats[k] = v;
            LoadedFrom = copy;
            if (copy == PrefsCopy.Backup)
                _log.Warning($"Saved preferences were read from the backup {_backing.NameOf(PrefsCopy.Backup)}, as {_backing.NameOf(PrefsCopy.Current)} was missing or damaged");
            return;
        }
    }

    PrefsSnapshot? TryLoad(PrefsCopy copy)
    {
        var name = _backing.NameOf(copy);
        string problem;
        try
        {
            if (_backing.Read(copy) is not { } data) return null;
            if (PrefsFormat.Read(data, out problem) is { } values) return values;
        }
        catch (Exception e) when (e is (IOException and not UnreadableFileException) or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        SetAside(copy, name, problem);
        return null;
    }

    void SetAside(PrefsCopy copy, string name, string problem)
    {
        try
        {
            var where = _backing.SetAside(copy);
            _log.Error($"Saved preferences {name} were damaged ({problem}) and were set aside as {where}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Saved preferences {name} were damaged ({problem}) and could not be set aside: {e.Message}");
        }
    }
}
