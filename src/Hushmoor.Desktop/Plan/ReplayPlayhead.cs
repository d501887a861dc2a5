namespace Hushmoor.Desktop.Plan;

/// <summary>
/// Where a replay stands, in seconds from its start: it runs at <see cref="Speed"/> times real
/// time to the end and stops there; a scrub moves it and holds it where the player put it.
/// </summary>
public sealed class ReplayPlayhead(double length, float speed)
{
    public double Length { get; } = length;
    public float Speed { get; } = speed;
    public double At { get; private set; }
    public bool Held { get; private set; }

    public void Advance(double realSeconds)
    {
        if (!Held) At = Math.Min(Length, At + realSeconds * Speed);
    }

    public void Step(double seconds) => Seek(At + seconds);

    public void SeekShare(float share) => Seek(Length * Math.Clamp(share, 0f, 1f));

    /// <summary>Lets it run on from where it stands (from the start when it had reached the end).</summary>
    public void Play()
    {
        if (At >= Length) At = 0;
        Held = false;
    }

    void Seek(double at)
    {
        At = Math.Clamp(at, 0, Length);
        Held = true;
    }
}
