using System.Collections;

namespace Hushmoor.Engine;

/// <summary>
/// A read-only view of an engine-owned list. Its <c>foreach</c> walks the list's own struct
/// enumerator, so the per-frame loops over children, components and canvases allocate nothing,
/// where a loop over an <see cref="IReadOnlyList{T}"/> would box an enumerator every time.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
