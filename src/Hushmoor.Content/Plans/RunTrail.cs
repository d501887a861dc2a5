namespace Hushmoor.Content;

/// <summary>
/// The last <see cref="Seconds"/> of a run, a sample a tick, in a ring made once: keeping it
/// allocates nothing, and the oldest sample gives way to the newest.
/// </summary>
public sealed class RunTrail
{
    public const double Seconds = 20;
    public const int Capacity = (int)(Seconds * 60) + 60;

    readonly TrailSample[] _ring = new TrailSample[Capacity];
    int _next;

    public int Count { get; private set; }

    public void Add(in TrailSample sample)
    {
        _ring[_next] = sample;
        _next = (_next + 1) % Capacity;
        Count = Math.Min(Capacity, Count + 1);
    }

    public void Clear() => _next = Count = 0;

    /// <summary>The sample <paramref name="age"/> ticks before the newest (0 is the newest).</summary>
    public ref readonly TrailSample Back(int age) => ref _ring[((_next - 1 - age) % Capacity + Capacity) % Capacity];

    /// <summary>Adds the samples at or after <paramref name="from"/>, oldest first.</summary>
    public void CopySince(double from, List<TrailSample> into)
    {
        var first = Count;
        while (first > 0 && Back(first - 1).At < from) first--;
        for (var age = first - 1; age >= 0; age--) into.Add(Back(age));
    }
}
