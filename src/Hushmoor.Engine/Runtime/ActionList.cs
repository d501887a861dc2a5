namespace Hushmoor.Engine;

/// <summary>
/// A designer-wired list of calls stored with a component (a persistent event). Running it calls
/// the entries in order; an entry that throws stops the list there, and the exception goes to the
/// caller (the engine's dispatcher logs it).
/// </summary>
public sealed class ActionList
{
    readonly List<Action> _calls = new();

    public int Count => _calls.Count;

    public ActionList Add(Action call)
    {
        _calls.Add(call);
        return this;
    }

    public void Remove(Action call) => _calls.Remove(call);

    public void Clear() => _calls.Clear();

    public void Invoke()
    {
        foreach (var call in _calls.ToArray()) call();
    }
}

/// <summary>A designer-wired list of calls that receive a value (slider, toggle, drop-down changes).</summary>
public sealed class ActionList<T>
{
    readonly List<Action<T>> _calls = new();

    public int Count => _calls.Count;

    public ActionList<T> Add(Action<T> call)
    {
        _calls.Add(call);
        return this;
    }

    public void Remove(Action<T> call) => _calls.Remove(call);

    public void Invoke(T value)
    {
        foreach (var call in _calls.ToArray()) call(value);
    }
}
