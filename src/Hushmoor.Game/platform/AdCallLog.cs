namespace Hushmoor.Game;

/// <summary>
/// Every call the headless ad networks received, in order. A test can name one call that throws,
/// as a network client that fails inside a show or request step would.
/// </summary>
public sealed class AdCallLog
{
    readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    /// <summary>The call that throws an <see cref="InvalidOperationException"/> when it is made.</summary>
    public string? FailOn { get; set; }

    public int Count(string call) => _entries.Count(e => e == call);

    public void Clear() => _entries.Clear();

    internal void Record(string call)
    {
        _entries.Add(call);
        if (call == FailOn) throw new InvalidOperationException($"{call} failed");
    }
}
