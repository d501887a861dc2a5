namespace Hushmoor.Content;

/// <summary>
/// Whether a catch was announced: in the seconds before it the player could have seen him in
/// view or heard him (his steps, his voice, a caption) for at least <see cref="Needed"/> seconds
/// all told. A sound counts as heard for a second after it played, as a caption stays up.
/// </summary>
public sealed class CatchWarning
{
    public const float Needed = 1.5f;
    const float Looked = 5f;
    const float HeardLasts = 1f;
    const float Tick = 1f / 60f;

    readonly Queue<double> _perceivable = new();
    double _heardAt = double.NegativeInfinity;

    /// <summary>One tick at <paramref name="at"/>: whether he was in view, whether a sound of his played.</summary>
    public void Note(double at, bool seen, bool heard)
    {
        if (heard) _heardAt = at;
        if (seen || at - _heardAt <= HeardLasts) _perceivable.Enqueue(at);
        while (_perceivable.Count > 0 && at - _perceivable.Peek() > Looked) _perceivable.Dequeue();
    }

    /// <summary>Whether a catch at <paramref name="at"/> had its warning.</summary>
    public bool Announced(double at)
    {
        var ticks = 0;
        foreach (var t in _perceivable)
            if (at - t <= Looked) ticks++;
        return ticks * Tick >= Needed - Tick / 2f;
    }
}
